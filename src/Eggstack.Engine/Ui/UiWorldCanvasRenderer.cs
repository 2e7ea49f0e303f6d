using System.Numerics;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;

namespace Eggstack.Engine.Ui;

/// <summary>
/// Draws the world canvas on its object among the world's renderers, at its
/// <see cref="Renderer.SortingLayer"/> and <see cref="Renderer.SortingOrder"/>, through each camera
/// that sees it; its <see cref="Renderer.Tint"/> tints the whole canvas. Taps on the canvas's
/// elements rank against world colliders by this renderer's draw order. Setting a canvas's
/// <see cref="UiCanvas.RenderMode"/> to <see cref="UiRenderMode.World"/> adds it; on an object
/// without a world canvas it draws nothing.
/// </summary>
public sealed class UiWorldCanvasRenderer : Renderer
{
    /// <summary>The world canvas on this object, or null when there is none.</summary>
    public UiCanvas? Canvas => GetComponent<UiCanvas>() is { RenderMode: UiRenderMode.World } canvas ? canvas : null;

    /// <inheritdoc />
    public override Bounds2D LocalBounds =>
        Canvas is { } canvas ? Bounds2D.FromCentre(Vector2.Zero, canvas.ReferenceResolution) : default;

    /// <inheritdoc />
    public override void Draw(DrawContext context)
    {
        if (Canvas is { IsActiveAndEnabled: true } canvas)
            UiScreen.For(Scene).DrawInWorld(canvas, context);
    }
}
