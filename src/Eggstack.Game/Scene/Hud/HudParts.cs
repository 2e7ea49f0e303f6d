using System.Numerics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Text;
using Eggstack.Engine.Ui;
using Eggstack.Game.Scene.Art;
using Eggstack.Game.Shell.Audio;

namespace Eggstack.Game.Scene.Hud;

/// <summary>
/// The pieces the interface is put together from, in the house style: rounded panels with a soft
/// outline, chunky buttons with a darker lip, and labels. Each takes an already placed
/// <see cref="UiRect"/> and dresses it.
/// </summary>
internal static class HudParts
{
    /// <summary>An object under <paramref name="parent"/> pinned to <paramref name="anchor"/> (its pivot there unless given).</summary>
    public static UiRect Place(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default, Vector2? pivot = null) =>
        UiRect.CreateObject(name, parent).Place(anchor, size, offset, pivot);

    /// <summary>An object under <paramref name="parent"/> filling it, kept <paramref name="inset"/> inside its edges.</summary>
    public static UiRect Fill(SceneObject parent, string name, float inset = 0f) =>
        UiRect.CreateObject(name, parent).Stretch(insetLowerLeft: new Vector2(inset), insetUpperRight: new Vector2(inset));

    /// <summary>
    /// Makes <paramref name="rect"/> a rounded panel of <paramref name="colour"/> with a soft outline;
    /// returns the inner face, where the content goes.
    /// </summary>
    public static SceneObject Panel(UiRect rect, Rgba colour, float corner)
    {
        Image(rect.Owner, Palette.Shade(colour), corner);
        UiRect face = Fill(rect.Owner, "face", HudStyle.Outline);
        Image(face.Owner, colour, MathF.Max(0f, corner - HudStyle.Outline));
        return face.Owner;
    }

    /// <summary>
    /// Makes <paramref name="rect"/> a chunky button of <paramref name="colour"/>: a darker lip under
    /// the face, a gleam on top, and a label; the button catches taps on its whole rectangle.
    /// </summary>
    public static UiButton Button(UiRect rect, Rgba colour, float corner, string text, float fontSize, out UiLabel label)
    {
        UiImage lip = Image(rect.Owner, Palette.Shade(colour), corner);
        lip.RaycastTarget = true;
        UiButton button = rect.Owner.AddComponent<UiButton>();
        button.ClickSound = SoundLibrary.Click;
        UiRect face = UiRect.CreateObject("face", rect.Owner)
            .Stretch(insetLowerLeft: new Vector2(HudStyle.Outline, HudStyle.Outline + HudStyle.ButtonLip), insetUpperRight: new Vector2(HudStyle.Outline));
        Image(face.Owner, colour, MathF.Max(0f, corner - HudStyle.Outline)).RaycastTarget = false;
        UiRect gleam = UiRect.CreateObject("gleam", face.Owner)
            .Stretch(new Vector2(0f, 0.55f), Vector2.One, new Vector2(corner * 0.5f, 0f), new Vector2(corner * 0.5f, 8f));
        Image(gleam.Owner, Palette.Faded(Palette.White, 0.28f), corner * 0.4f).RaycastTarget = false;
        label = Label(Fill(face.Owner, "label", 8f), text, fontSize, HudStyle.LightText);
        return button;
    }

    /// <summary>A plain or rounded colour over the object's rectangle; it lets taps through unless told otherwise.</summary>
    public static UiImage Image(SceneObject owner, Rgba colour, float corner = 0f)
    {
        UiImage image = owner.AddComponent<UiImage>();
        image.Colour = colour;
        image.CornerRadius = corner;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A label filling <paramref name="rect"/>, shrinking to fit when the text grows.</summary>
    public static UiLabel Label(UiRect rect, string text, float fontSize, Rgba colour, TextAlignment alignment = TextAlignment.Centre)
    {
        UiLabel label = rect.Owner.AddComponent<UiLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.MinFontSize = MathF.Min(fontSize, 20f);
        label.AutoShrink = true;
        label.Colour = colour;
        label.Alignment = alignment;
        return label;
    }
}
