using System.Numerics;
using Eggstack.Engine.Rendering;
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
/// <para>
/// A canvas whose <see cref="RenderMode"/> is <see cref="UiRenderMode.World"/> lies in the world
/// instead: it is exactly <see cref="ReferenceResolution"/> canvas units, centred on its object, one
/// canvas unit being one unit of its object's own space, so the object's world transform places,
/// turns and scales it and it moves with its object and pans with the camera. Its
/// <see cref="UiWorldCanvasRenderer"/> draws it among the world's renderers; a tap that no screen
/// canvas takes reaches its elements through the camera that sees it, ranked against the world's
/// colliders by draw order. A press on it still counts as a press on the world, so a drag from it
/// pans as a drag from the world does.
/// </para>
/// </summary>
public sealed class UiCanvas : Component
{
    /// <summary>The portrait reference picture the interface is designed for.</summary>
    public static readonly Vector2 DefaultReferenceResolution = new(1080f, 1920f);

    private Vector2 _reference = DefaultReferenceResolution;
    private UiRenderMode _mode;
    private UiScreen? _screen;

    /// <summary>The size, in canvas units, that always fits the window whole; a world canvas is exactly this size.</summary>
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

    /// <summary>Draw order among screen canvases; higher draws over lower and is offered taps first (a world canvas sorts by its renderer).</summary>
    public int SortingOrder { get; set; }

    /// <summary>
    /// On the screen (the default) or in the world. Setting <see cref="UiRenderMode.World"/> adds the
    /// object's <see cref="UiWorldCanvasRenderer"/> (or switches it back on); setting
    /// <see cref="UiRenderMode.Screen"/> switches it off.
    /// </summary>
    public UiRenderMode RenderMode
    {
        get => _mode;
        set
        {
            _mode = value;
            UiWorldCanvasRenderer? renderer = GetComponent<UiWorldCanvasRenderer>();
            if (value == UiRenderMode.World)
                (renderer ?? Owner.AddComponent<UiWorldCanvasRenderer>()).IsEnabled = true;
            else if (renderer is not null)
                renderer.IsEnabled = false;
        }
    }

    /// <summary>What draws a world canvas (set its sorting layer and order to place it among the world's renderers); null on a screen canvas.</summary>
    public UiWorldCanvasRenderer? WorldRenderer => _mode == UiRenderMode.World ? GetComponent<UiWorldCanvasRenderer>() : null;

    /// <summary>
    /// Canvas units to world units for a world canvas: the canvas centred on its object's origin, then
    /// the object's world transform (a screen canvas does not use it).
    /// </summary>
    public Matrix3x2 CanvasToWorld => Matrix3x2.CreateTranslation(-_reference * 0.5f) * Transform.LocalToWorld;

    /// <summary>
    /// The camera the canvas's pointer events are worked out through. A world canvas with one is
    /// tapped only through it and placed on the window as it sees the canvas; a screen canvas hands it
    /// to its taps as the camera they were seen through. Without one (or while it is not active and
    /// enabled), a world canvas is tapped through every camera that shows its render layer, the top
    /// one first, and a screen canvas's taps are seen through the scene's main camera.
    /// </summary>
    public Camera2D? EventCamera { get; set; }

    /// <summary><see cref="EventCamera"/> while it is active and enabled, else null.</summary>
    internal Camera2D? ActiveEventCamera => EventCamera is { IsActiveAndEnabled: true } camera ? camera : null;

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

    /// <summary>Window pixels per canvas unit for a window of <paramref name="screenSize"/> pixels (for a world canvas, as its camera sees it).</summary>
    /// <exception cref="InvalidOperationException">A world canvas that no camera shows.</exception>
    public float ScaleFor(Vector2 screenSize)
    {
        if (_mode == UiRenderMode.World)
            return WorldCamera().ViewFor(screenSize).PixelsPerUnit * MathF.Sqrt(MathF.Abs(CanvasToWorld.GetDeterminant()));
        float scale = MathF.Min(screenSize.X / _reference.X, screenSize.Y / _reference.Y);
        return scale > 0f && float.IsFinite(scale) ? scale : 1f;
    }

    /// <summary>The canvas size in canvas units for a window of <paramref name="screenSize"/> pixels (a world canvas keeps its own size).</summary>
    public Vector2 SizeFor(Vector2 screenSize) =>
        _mode == UiRenderMode.World ? _reference : Vector2.Max(screenSize, Vector2.One) / ScaleFor(screenSize);

    /// <summary>A window pixel (y down) as a canvas point (y up), for the current window.</summary>
    public Vector2 ScreenToCanvas(Vector2 screenPosition) => ScreenToCanvas(screenPosition, Scene.ScreenSize);

    /// <summary>A canvas point (y up) as a window pixel (y down), for the current window.</summary>
    public Vector2 CanvasToScreen(Vector2 canvasPoint) => CanvasToScreen(canvasPoint, Scene.ScreenSize);

    /// <summary>
    /// A window pixel as a canvas point for a window of <paramref name="screenSize"/>; a world canvas
    /// is seen through its <see cref="EventCamera"/>, else the top camera that shows its object's render layer.
    /// </summary>
    /// <exception cref="InvalidOperationException">A world canvas that no camera shows.</exception>
    public Vector2 ScreenToCanvas(Vector2 screenPosition, Vector2 screenSize)
    {
        if (_mode == UiRenderMode.World)
            return WorldToCanvas(WorldCamera().ViewFor(screenSize).ScreenToWorld(screenPosition));
        float scale = ScaleFor(screenSize);
        return new Vector2(screenPosition.X, screenSize.Y - screenPosition.Y) / scale;
    }

    /// <summary>A canvas point as a window pixel for a window of <paramref name="screenSize"/> (a world canvas through its camera, as above).</summary>
    /// <exception cref="InvalidOperationException">A world canvas that no camera shows.</exception>
    public Vector2 CanvasToScreen(Vector2 canvasPoint, Vector2 screenSize)
    {
        if (_mode == UiRenderMode.World)
            return WorldCamera().ViewFor(screenSize).WorldToScreen(new Vector3(Vector2.Transform(canvasPoint, CanvasToWorld), 0f));
        float scale = ScaleFor(screenSize);
        return new Vector2(canvasPoint.X * scale, screenSize.Y - canvasPoint.Y * scale);
    }

    /// <summary>A world point as a point of this canvas (through <see cref="CanvasToWorld"/> backwards).</summary>
    internal Vector2 WorldToCanvas(Vector3 world)
    {
        // A canvas squashed flat has no point under the pointer; NaN lands on no element.
        if (!Matrix3x2.Invert(CanvasToWorld, out Matrix3x2 toCanvas))
            return new Vector2(float.NaN);
        return Vector2.Transform(new Vector2(world.X, world.Y), toCanvas);
    }

    // The camera a world canvas is seen through: its event camera, else the top one that shows its object's layer.
    private Camera2D WorldCamera()
    {
        if (ActiveEventCamera is { } eventCamera)
            return eventCamera;
        IReadOnlyList<Camera2D> cameras = Scene.Rendering.Cameras;
        for (int i = cameras.Count - 1; i >= 0; i--)
        {
            if (cameras[i].Shows(Owner.RenderLayer))
                return cameras[i];
        }
        throw new InvalidOperationException($"{this} is a world canvas and no camera shows its render layer {Owner.RenderLayer}.");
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
