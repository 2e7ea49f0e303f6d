/*
 * Draws the screen canvases on a backend, one after another in list order. Draw readies a cached
 * painter, aims its camera at each active canvas that is not a world one, and hands the root
 * layout to DrawTree, which recurses through the objects. World canvases enter the same DrawTree
 * from DrawInWorld with a painter of their own. The painter is shared and mutable, so its canvas,
 * camera and measurer must be set before a tree is walked.
 */
using System.Numerics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Text;

namespace Eggstack.Engine.Ui;

// The screen pass: each canvas's tree, parents before children, earlier siblings first.
public sealed partial class UiScreen
{
    private UiPainter? _painter;
    private IGraphicsBackend? _painterBackend;
    private ITextMeasurer? _backendMeasurer;

    private void Draw(IGraphicsBackend backend)
    {
        Vector2 screen = backend.ScreenSize;
        if (_canvases.Count == 0 || !(screen.X >= 1f) || !(screen.Y >= 1f))
            return;
        UiPainter painter = PainterFor(backend);
        // Must follow PainterFor, which fills the fallback measurer.
        painter.TextMeasurer = _scene.Services.TryGet(out ITextMeasurer? measurer) ? measurer : _backendMeasurer!;
        // Walked by index throughout: a foreach over a read-only list boxes its enumerator, every frame.
        IReadOnlyList<UiCanvas> canvases = Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            UiCanvas canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled || canvas.RenderMode == UiRenderMode.World)
                continue;
            Vector2 size = canvas.SizeFor(screen);
            // Centring the view puts canvas (0, 0) at the window's lower left: a 1920 by 1080
            // canvas gives centre (960, 540) and half-height 540.
            painter.Context.Camera = new CameraView(new Vector3(size * 0.5f, 0f), 0f, size.Y * 0.5f, screen);
            painter.Canvas = canvas;
            DrawTree(painter, canvas.Owner, UiLayout.Root(canvas, screen), Rgba.White, 1f, isRoot: true);
        }
    }

    private UiPainter PainterFor(IGraphicsBackend backend)
    {
        // Painter and measurer are replaced only with the backend; labels cache layouts per
        // measurer, so a fresh one each frame would defeat that.
        if (_painter is null || !ReferenceEquals(_painterBackend, backend))
        {
            var context = new DrawContext(backend, new CameraView(Vector3.Zero, 0f, 1f, Vector2.Max(backend.ScreenSize, Vector2.One)));
            _painter = new UiPainter(backend, context);
            _painterBackend = backend;
            _backendMeasurer = new DelegateTextMeasurer(backend.MeasureText);
        }
        return _painter;
    }

    private static void DrawTree(UiPainter painter, SceneObject node, in UiNode layout, Rgba colour, float alpha, bool isRoot)
    {
        if (!node.ActiveInHierarchy || (!isRoot && node.GetComponent<UiCanvas>() is not null))
            return;
        IReadOnlyList<Component> components = node.Components;
        // Gathered before any element draws, so component order does not matter; nested groups at
        // 0.5 and 0.5 give 0.25.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is UiGroup { IsEnabled: true } group)
                alpha *= group.Alpha;
            else if (components[i] is UiControl { IsInteractable: false } control)
                colour = colour.Multiply(control.DisabledTint);
        }
        Rgba tint = colour.WithAlpha(alpha);
        // A fully transparent branch draws nothing, however deep it goes.
        if (tint.A == 0)
            return;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is UiElement { IsActiveAndEnabled: true } element)
            {
                // Repeated per element, since one may leave the context's tint changed.
                painter.Begin(layout.ToCanvas, tint);
                element.Draw(painter, layout.Rect);
            }
        }
        IReadOnlyList<SceneObject> children = node.Children;
        for (int i = 0; i < children.Count; i++)
            DrawTree(painter, children[i], UiLayout.Child(children[i], layout), colour, alpha, isRoot: false);
    }
}
