using System.Numerics;
using Eggstack.Engine.Scene;

namespace Eggstack.Engine.Ui;

/// <summary>
/// The root of an interface tree, drawn over the world after every camera. Its children are laid
/// out in canvas units: a portrait reference picture (<see cref="ReferenceResolution"/>, 1080 × 1920)
/// scaled to the window so the whole reference fits, matching the window's height or width,
/// whichever is tighter. The canvas itself spans the whole window, so it is larger than the reference
/// on the other axis; objects anchored to its edges follow the window's edges into that spare room.
/// Canvas units run x right and y up from the window's lower-left corner. Several canvases draw in
/// ascending <see cref="SortingOrder"/> (the later enabled on top at equal orders) and take taps
/// top first; a canvas placed under another canvas draws on its own, not as part of the outer one.
/// The canvas object's own rectangle is always the whole canvas (a <see cref="UiRect"/> on it is
/// ignored) and its transform is not applied.
/// </summary>
public sealed class UiCanvas : Component
{
    /// <summary>The portrait reference picture the interface is designed for.</summary>
    public static readonly Vector2 DefaultReferenceResolution = new(1080f, 1920f);

    private Vector2 _reference = DefaultReferenceResolution;
    private UiScreen? _screen;

    /// <summary>The size, in canvas units, that always fits the window whole.</summary>
    public Vector2 ReferenceResolution
    {
        get => _reference;
        set
        {
            if (!(value.X > 0f) || !(value.Y > 0f) || !float.IsFinite(value.X) || !float.IsFinite(value.Y))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A canvas's reference resolution must be positive and finite in both directions.");
            _reference = value;
        }
    }

    /// <summary>Draw order among canvases; higher draws over lower and is offered taps first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The inline sprites (<c>&lt;sprite=N&gt;</c>) of labels on this canvas that have no table of their own.</summary>
    public UiSpriteAtlas? Sprites { get; set; }

    /// <summary>Window pixels per canvas unit for the scene's current window.</summary>
    public float Scale => ScaleFor(Scene.ScreenSize);

    /// <summary>The whole canvas in canvas units for the scene's current window.</summary>
    public Vector2 Size => SizeFor(Scene.ScreenSize);

    /// <summary>Where the reference picture lies on the canvas for the current window: centred, the spare room around it.</summary>
    public UiRectangle ReferenceArea => UiRectangle.FromCentre(Size * 0.5f, _reference);

    /// <summary>Place in the order canvases were enabled, the tie-breaker of <see cref="SortingOrder"/>.</summary>
    internal long EnableSequence { get; set; }

    /// <summary>Window pixels per canvas unit for a window of <paramref name="screenSize"/> pixels.</summary>
    public float ScaleFor(Vector2 screenSize)
    {
        float scale = MathF.Min(screenSize.X / _reference.X, screenSize.Y / _reference.Y);
        return scale > 0f && float.IsFinite(scale) ? scale : 1f;
    }

    /// <summary>The canvas size in canvas units for a window of <paramref name="screenSize"/> pixels.</summary>
    public Vector2 SizeFor(Vector2 screenSize) => Vector2.Max(screenSize, Vector2.One) / ScaleFor(screenSize);

    /// <summary>A window pixel (y down) as a canvas point (y up), for the current window.</summary>
    public Vector2 ScreenToCanvas(Vector2 screenPosition) => ScreenToCanvas(screenPosition, Scene.ScreenSize);

    /// <summary>A canvas point (y up) as a window pixel (y down), for the current window.</summary>
    public Vector2 CanvasToScreen(Vector2 canvasPoint) => CanvasToScreen(canvasPoint, Scene.ScreenSize);

    /// <summary>A window pixel as a canvas point for a window of <paramref name="screenSize"/>.</summary>
    public Vector2 ScreenToCanvas(Vector2 screenPosition, Vector2 screenSize)
    {
        float scale = ScaleFor(screenSize);
        return new Vector2(screenPosition.X, screenSize.Y - screenPosition.Y) / scale;
    }

    /// <summary>A canvas point as a window pixel for a window of <paramref name="screenSize"/>.</summary>
    public Vector2 CanvasToScreen(Vector2 canvasPoint, Vector2 screenSize)
    {
        float scale = ScaleFor(screenSize);
        return new Vector2(canvasPoint.X * scale, screenSize.Y - canvasPoint.Y * scale);
    }

    internal override void OnEngineEnabled()
    {
        _screen = UiScreen.For(Scene);
        _screen.Add(this);
    }

    internal override void OnEngineDisabled()
    {
        _screen?.Remove(this);
        _screen = null;
    }
}
