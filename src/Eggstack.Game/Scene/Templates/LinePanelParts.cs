using System.Numerics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Text;
using Eggstack.Engine.Ui;
using Eggstack.Game.Scene.Art;
using Eggstack.Game.Scene.Hud;
using Eggstack.Game.Shell.Camera;

namespace Eggstack.Game.Scene.Templates;

/// <summary>
/// What every line panel is made of. A panel is a world canvas spanning the line's width over the
/// band at the top of its barn wall, above the reach of the monsters and their bubbles, so nothing
/// of the farm ever covers its buttons. On it stand cream cards with a wooden rim, labels in ink,
/// and buttons whose face is a picture the panel swaps to say whether the button can be used.
/// Positions are in canvas units from the band's lower-left corner: 100 to a world unit, the band
/// <see cref="GameLayout.LineWidth"/> × 100 wide and (panelTopY − panelBottomY) × 100 tall.
/// </summary>
internal static class LinePanelParts
{
    /// <summary>Corner radius of a card, in canvas units.</summary>
    public const float CardCorner = 16f;

    /// <summary>Width of a card's wooden rim, in canvas units.</summary>
    public const float Rim = 4f;

    /// <summary>The band's canvas under <paramref name="panel"/>, tapped through the camera that pans over the farm.</summary>
    public static UiCanvas Canvas(SceneObject panel, GameLayout layout)
    {
        ArgumentNullException.ThrowIfNull(panel);
        ArgumentNullException.ThrowIfNull(layout);
        SceneObject owner = panel.CreateChild("Canvas");
        owner.Transform.LocalPosition = new Vector3(0f, (layout.panelBottomY + layout.panelTopY) / 2f, 0f);
        owner.Transform.LocalScale = new Vector2(1f / WorldCanvases.UnitsPerWorldUnit);
        var canvas = owner.AddComponent<UiCanvas>();
        canvas.RenderMode = UiRenderMode.World;
        canvas.ReferenceResolution = BandSize(layout);
        canvas.WorldRenderer!.SortingLayer = SortingLayers.Panels;
        owner.AddComponent<EventCameraSetter>();
        return canvas;
    }

    /// <summary>The band's size in canvas units.</summary>
    public static Vector2 BandSize(GameLayout layout) =>
        new Vector2(layout.LineWidth, layout.panelTopY - layout.panelBottomY) * WorldCanvases.UnitsPerWorldUnit;

    /// <summary>
    /// An object under <paramref name="parent"/> whose lower-left corner is <paramref name="lowerLeft"/>
    /// from the parent's lower-left corner.
    /// </summary>
    public static UiRect At(SceneObject parent, string name, Vector2 lowerLeft, Vector2 size) =>
        HudParts.Place(parent, name, Vector2.Zero, size, lowerLeft, Vector2.Zero);

    /// <summary>A cream card with a wooden rim over <paramref name="rect"/>; returns its face, where the content goes.</summary>
    public static SceneObject Card(UiRect rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        HudParts.Image(rect.Owner, Palette.Wood, CardCorner);
        SceneObject face = HudParts.Fill(rect.Owner, "Face", Rim).Owner;
        HudParts.Image(face, Palette.Cream, CardCorner - Rim);
        return face;
    }

    /// <summary>A label over <paramref name="rect"/> in ink, shrinking to fit rather than spilling out of its card.</summary>
    public static UiLabel Text(UiRect rect, string text, float fontSize, TextAlignment alignment = TextAlignment.Centre, Rgba? colour = null)
    {
        UiLabel label = HudParts.Label(rect, text, fontSize, colour ?? Palette.Ink, alignment);
        label.MinFontSize = fontSize * 0.6f;
        label.Wrap = false;
        return label;
    }

    /// <summary>A picture over <paramref name="rect"/>; it lets taps through.</summary>
    public static UiImage Picture(UiRect rect, IUiSprite? sprite)
    {
        UiImage image = HudParts.Image(rect.Owner, Palette.White);
        image.Sprite = sprite;
        return image;
    }

    /// <summary>
    /// A button over <paramref name="rect"/> whose face is a picture (<paramref name="face"/> returns
    /// it, so the panel can swap it) and that catches taps on its whole rectangle.
    /// </summary>
    public static UiButton FaceButton(UiRect rect, IUiSprite? sprite, out UiImage face)
    {
        ArgumentNullException.ThrowIfNull(rect);
        face = Picture(rect, sprite);
        face.RaycastTarget = true;
        UiButton button = rect.Owner.AddComponent<UiButton>();
        button.ClickSound = Shell.Audio.SoundLibrary.Click;
        return button;
    }
}
