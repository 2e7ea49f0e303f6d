using System.Numerics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Text;

namespace Eggstack.Engine.Ui;

/// <summary>
/// What an interface element draws with. <see cref="Context"/> is set to the element's own space
/// (canvas units, its pivot at the origin, y up) and its tint already carries the transparency of
/// the groups above and the greyed look of a switched-off control, so primitives drawn through it
/// fade and grey without further work.
/// </summary>
public sealed class UiPainter
{
    private readonly IGraphicsBackend _backend;

    internal UiPainter(IGraphicsBackend backend, DrawContext context)
    {
        _backend = backend;
        Context = context;
    }

    /// <summary>Draws in the element's own space.</summary>
    public DrawContext Context { get; }

    /// <summary>The colour every primitive is multiplied by (also set as the context's tint).</summary>
    public Rgba Tint { get; private set; } = Rgba.White;

    /// <summary>The canvas being drawn.</summary>
    public UiCanvas Canvas { get; internal set; } = null!;

    /// <summary>Measures text in the units it is drawn in (canvas units at the label's font size).</summary>
    public ITextMeasurer TextMeasurer { get; internal set; } = EstimatedTextMeasurer.Instance;

    /// <summary>Restricts drawing to the window area under <paramref name="rectangle"/> (element space) until <see cref="PopClip"/>.</summary>
    public void PushClip(UiRectangle rectangle)
    {
        UiRectangle onScreen = rectangle.Transform(Context.LocalToScreen);
        _backend.PushClip(onScreen.Min, onScreen.Size);
    }

    /// <summary>Ends the last <see cref="PushClip"/>.</summary>
    public void PopClip() => _backend.PopClip();

    /// <summary>Canvas units to the units of the context's camera: none for a screen canvas, the canvas's placement for a world one.</summary>
    internal Matrix3x2 CanvasToWorld { get; set; } = Matrix3x2.Identity;

    /// <summary>Sets the context to an element's space and tint before it draws.</summary>
    internal void Begin(Matrix3x2 toCanvas, Rgba tint)
    {
        Context.LocalToWorld = toCanvas * CanvasToWorld;
        Context.Tint = tint;
        Tint = tint;
    }
}
