using System.Numerics;
using Eggstack.Engine.Ui;

namespace Eggstack.Game.Tests.Support;

/// <summary>What a player needs of a shown popup's texts: each inside the window, readable and clear of the others.</summary>
internal static class PopupLayout
{
    // The ribbon with the title stands this far over the window's top edge, in canvas units.
    private const float RibbonOverhang = 80f;
    private const float SmallestReadablePixels = 16f;

    /// <summary>Asserts it of every label with text in <paramref name="popup"/>; there must be at least <paramref name="expectedLabels"/>.</summary>
    public static void AssertReadable(Popup popup, int expectedLabels)
    {
        float scale = popup.GetComponentInParent<UiCanvas>()!.Scale;
        (Vector2 windowCorner, Vector2 windowSize) = popup.Window!.GetComponent<UiRect>()!.ScreenRectangle;

        UiLabel[] labels = popup.Owner.GetComponentsInChildren<UiLabel>().Where(l => l.Text.Length > 0).ToArray();
        Assert.True(labels.Length >= expectedLabels, $"{labels.Length} labels with text, not {expectedLabels}");
        foreach (UiLabel label in labels)
        {
            (Vector2 corner, Vector2 size) = label.ScreenRectangle;
            Assert.True(corner.X >= windowCorner.X && corner.Y >= windowCorner.Y - RibbonOverhang * scale
                && corner.X + size.X <= windowCorner.X + windowSize.X && corner.Y + size.Y <= windowCorner.Y + windowSize.Y,
                $"\"{label.Text}\" lies outside the window");
            Assert.True(label.FittedFontSize * scale >= SmallestReadablePixels, $"\"{label.Text}\" is drawn at {label.FittedFontSize * scale} px");
            Assert.True(label.GetLayout().Size.X * scale <= size.X + 0.5f, $"\"{label.Text}\" is wider than its place");
        }
        foreach (UiLabel a in labels)
            foreach (UiLabel b in labels.Where(b => b != a))
                Assert.False(Overlap(a.ScreenRectangle, b.ScreenRectangle), $"\"{a.Text}\" overlaps \"{b.Text}\"");
    }

    private static bool Overlap((Vector2 Corner, Vector2 Size) a, (Vector2 Corner, Vector2 Size) b) =>
        a.Corner.X < b.Corner.X + b.Size.X && b.Corner.X < a.Corner.X + a.Size.X
        && a.Corner.Y < b.Corner.Y + b.Size.Y && b.Corner.Y < a.Corner.Y + a.Size.Y;
}
