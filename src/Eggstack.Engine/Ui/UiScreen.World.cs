using System.Numerics;
using Eggstack.Engine.Input;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Text;

namespace Eggstack.Engine.Ui;

// World canvases: drawn by their renderers inside the camera passes, tapped as part of the world.
public sealed partial class UiScreen
{
    private UiPainter? _worldPainter;
    private DrawContext? _worldPainterContext;
    private const int MaxScaledMeasurers = 4;

    private readonly List<ScaledTextMeasurer> _scaledMeasurers = [];
    private ITextMeasurer? _worldBackendMeasurer;

    /// <summary>Draws <paramref name="canvas"/>'s tree through the camera <paramref name="context"/> is set to, tinted by the context's tint.</summary>
    internal void DrawInWorld(UiCanvas canvas, DrawContext context)
    {
        if (_worldPainter is null || !ReferenceEquals(_worldPainterContext, context))
        {
            _worldPainter = new UiPainter(context.Backend, context);
            _worldPainterContext = context;
            _worldBackendMeasurer = new DelegateTextMeasurer(context.Backend.MeasureText);
        }
        UiPainter painter = _worldPainter;
        painter.Canvas = canvas;
        painter.CanvasToWorld = canvas.CanvasToWorld;
        context.LocalToWorld = painter.CanvasToWorld;
        ITextMeasurer pixels = _scene.Services.TryGet(out ITextMeasurer? measurer) ? measurer : _worldBackendMeasurer!;
        painter.TextMeasurer = MeasurerFor(pixels, context.PixelsPerLocalUnit);
        Rgba tint = context.Tint;
        DrawTree(painter, canvas.Owner, UiLayout.Root(canvas, context.Camera.ScreenSize), tint, tint.A / 255f, isRoot: true);
    }

    // Labels cache their layout per measurer, so one measurer is kept for each scale in use.
    private ITextMeasurer MeasurerFor(ITextMeasurer pixels, float pixelsPerUnit)
    {
        if (!(pixelsPerUnit > 0f) || !float.IsFinite(pixelsPerUnit))
            return pixels;
        foreach (ScaledTextMeasurer known in _scaledMeasurers)
        {
            if (ReferenceEquals(known.Pixels, pixels) && known.PixelsPerUnit == pixelsPerUnit)
                return known;
        }
        // A window being resized passes through many scales; only the latest few are worth keeping.
        if (_scaledMeasurers.Count >= MaxScaledMeasurers)
            _scaledMeasurers.RemoveAt(0);
        var scaled = new ScaledTextMeasurer(pixels, pixelsPerUnit);
        _scaledMeasurers.Add(scaled);
        return scaled;
    }

    /// <inheritdoc />
    SceneObject? IWorldUiHitTester.HitTest(Vector2 screenPosition, Camera2D camera, out DrawKey rank) =>
        TopWorldElement(screenPosition, camera, out rank) is { } element ? TapTargetOf(element.Owner) : null;

    // The top ray-cast target of the world canvases the camera shows under the point, and its canvas's rank.
    private UiElement? TopWorldElement(Vector2 screenPosition, Camera2D camera, out DrawKey rank)
    {
        UiElement? target = null;
        rank = default;
        Vector3 world = camera.ScreenToWorld(screenPosition);
        Vector2 screen = _scene.ScreenSize;
        foreach (UiCanvas canvas in _canvases)
        {
            if (canvas.RenderMode != UiRenderMode.World || !canvas.IsActiveAndEnabled || !camera.Shows(canvas.Owner.RenderLayer)
                || canvas.WorldRenderer is not { IsActiveAndEnabled: true } renderer
                || (canvas.ActiveEventCamera is { } own && !ReferenceEquals(own, camera))
                || IsCulled(canvas.Owner))
                continue;
            // The top canvas wins, as it draws over the others; within one, the top element.
            DrawKey key = renderer.DrawKey;
            if (target is not null && key.CompareTo(rank) < 0)
                continue;
            _hits.Clear();
            CollectHits(canvas.Owner, UiLayout.Root(canvas, screen), canvas.WorldToCanvas(world), isRoot: true);
            if (_hits.Count == 0)
                continue;
            target = _hits[^1];
            rank = key;
        }
        return target;
    }

    // Under a culling group out of view, a canvas was not on screen at the last visibility pass, so
    // nothing of it is under the pointer; skipping it keeps hover and taps from walking every panel.
    private static bool IsCulled(SceneObject node)
    {
        for (SceneObject? at = node; at is not null; at = at.Parent)
        {
            if (at.CullingGroup is { IsInView: false })
                return true;
        }
        return false;
    }
}
