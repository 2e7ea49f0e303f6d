using System.Numerics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Ui;
using Eggstack.Game.Scene;
using Eggstack.Game.Scene.Hud;

namespace Eggstack.Game.Tests.Scene.Hud;

/// <summary>The smallest text drawn in a frame, over the farm and each registered popup, at the smallest screens.</summary>
public sealed class SmallestTextTests
{
    public static TheoryData<int, int> SmallestScreens => new()
    {
        { SmallestScreen.Width, SmallestScreen.Height },
        // The column of a wide, short window: as tall as the window, three quarters of that wide.
        { SmallestScreen.Height * 3 / 4, SmallestScreen.Height },
        { SmallestScreen.Width, 2000 },
    };

    [Theory]
    [MemberData(nameof(SmallestScreens))]
    public void NoTextIsDrawnTooSmallToRead(int width, int height)
    {
        using var bed = new GameBed();
        bed.Host.Graphics.ScreenSize = new Vector2(width, height);
        bed.Host.RunFrames(60);
        // Every screen is looked at before the test fails, so one run names every text too small.
        var tooSmall = new List<string>();
        tooSmall.AddRange(TooSmall(bed, "the farm"));

        foreach (PopupRequest request in PopupRequests.All)
        {
            Popup popup = bed.Popups.Get(request.PopupName)!;
            popup.Show();
            bed.Host.RunUntil(() => popup.Stage == PopupStage.Visible, 120);
            tooSmall.AddRange(TooSmall(bed, $"the {request.PopupName} popup"));
            bed.ClosePopups();
        }
        Assert.True(tooSmall.Count == 0, string.Join(Environment.NewLine, tooSmall));
    }

    [Fact]
    public void AScreenFivePixelsNarrowerDrawsTooSmall()
    {
        using var bed = new GameBed();
        bed.Host.Graphics.ScreenSize = new Vector2(SmallestScreen.Width - 5, SmallestScreen.Height);
        bed.Host.RunFrames(60);

        Assert.True(SmallestText(bed).FontSize < SmallestScreen.SmallestTextPixels, "The smallest screen could be narrower.");
    }

    private static IEnumerable<string> TooSmall(GameBed bed, string what) =>
        bed.Host.Graphics.Calls
            .Where(call => call.Kind == GraphicsCallKind.DrawText && call.FontSize < SmallestScreen.SmallestTextPixels)
            .Select(call => $"Over {what} at {bed.Host.Graphics.ScreenSize}, \"{call.Text}\" is drawn at {call.FontSize} px.")
            .Distinct()
            .ToList();

    private static GraphicsCall SmallestText(GameBed bed) =>
        bed.Host.Graphics.Calls.Where(call => call.Kind == GraphicsCallKind.DrawText).MinBy(call => call.FontSize)
        ?? throw new InvalidOperationException("No text was drawn.");
}
