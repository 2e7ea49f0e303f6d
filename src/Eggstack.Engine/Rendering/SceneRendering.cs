using System.Numerics;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Scene;

namespace Eggstack.Engine.Rendering;

/// <summary>
/// The cameras of one scene, the visibility of its renderers and the draw list. Once a frame,
/// after every <c>OnAfterFrame</c>, the frame loop has it walk the scene: each active, enabled
/// renderer is checked against every camera that shows its render layer, changes of visibility are
/// raised on the renderer's object, and the visible renderers are sorted into the draw list that
/// <see cref="Render"/> later hands to the backend. A subtree under a <see cref="CullingGroup"/> out
/// of view is not walked at all.
/// </summary>
public sealed partial class SceneRendering
{
    private readonly SceneGraph _scene;
    private readonly List<Camera2D> _cameras = [];
    // What each camera sees this check, worked out once: every renderer walked is tested against it.
    private readonly List<Bounds2D> _viewBounds = [];
    private readonly List<WalkedRenderer> _walked = [];
    private readonly List<Renderer> _visible = [];
    private readonly List<(Renderer Renderer, bool Visible)> _changes = [];
    private readonly List<CullingGroup> _groupChanges = [];
    private readonly List<Renderer> _cameraItems = [];
    private readonly List<DrawItem> _drawList = [];
    private readonly List<(Camera2D Camera, int Start, int Count)> _passes = [];
    private readonly Comparison<Renderer> _byDrawKey = (a, b) => a.DrawKey.CompareTo(b.DrawKey);
    private DrawContext? _context;
    private IGraphicsBackend? _contextBackend;
    private int _check;

    internal SceneRendering(SceneGraph scene) => _scene = scene;

    /// <summary>Active, enabled cameras in drawing order (ascending depth, then the order they were enabled).</summary>
    public IReadOnlyList<Camera2D> Cameras
    {
        get
        {
            SortCameras();
            return _cameras;
        }
    }

    /// <summary>The camera on the object tagged "MainCamera", else the first camera, else null.</summary>
    public Camera2D? MainCamera => CameraTagged("MainCamera") ?? (_cameras.Count > 0 ? _cameras[0] : null);

    /// <summary>The first active, enabled camera in drawing order whose object is tagged <paramref name="tag"/>, or null.</summary>
    public Camera2D? CameraTagged(string tag)
    {
        SortCameras();
        foreach (Camera2D camera in _cameras)
        {
            if (camera.Owner.Tag == tag)
                return camera;
        }
        return null;
    }

    /// <summary>
    /// Whether each frame's check also sorts the visible renderers into the draw list (on by default).
    /// A host that never draws turns it off; visibility and its notices are worked out all the same.
    /// </summary>
    public bool KeepsDrawList { get; set; } = true;

    /// <summary>The last draw list: per camera in drawing order, its visible renderers bottom to top.</summary>
    public IReadOnlyList<DrawItem> DrawList => _drawList;

    internal void AddCamera(Camera2D camera)
    {
        if (!_cameras.Contains(camera))
            _cameras.Add(camera);
    }

    internal void RemoveCamera(Camera2D camera) => _cameras.Remove(camera);

    /// <summary>Checks visibility, raises its changes, then builds the draw list.</summary>
    internal void Update()
    {
        SortCameras();
        _viewBounds.Clear();
        foreach (Camera2D camera in _cameras)
            _viewBounds.Add(camera.View.WorldBounds);
        WalkScene();
        FindVisibilityChanges();
        RaiseVisibilityChanges();
        ApplyGroupChanges();
        if (KeepsDrawList)
            BuildDrawList();
        else
            ClearDrawList();
    }

    /// <summary>
    /// Draws the last draw list onto <paramref name="backend"/>, camera by camera (each clearing
    /// first when it has a background colour), skipping what was disabled or destroyed since.
    /// </summary>
    internal void Render(IGraphicsBackend backend)
    {
        Vector2 size = backend.ScreenSize;
        if (!(size.X >= 1f) || !(size.Y >= 1f))
            return;
        if (_passes.Count == 0)
        {
            // No camera: show an empty window rather than whatever was there.
            backend.Clear(Rgba.Black);
            RenderScreenPasses(backend);
            return;
        }
        DrawContext context = ContextFor(backend);
        foreach ((Camera2D camera, int start, int count) in _passes)
        {
            if (!camera.IsActiveAndEnabled)
                continue;
            if (camera.BackgroundColour is Rgba background)
                backend.Clear(background);
            context.Camera = camera.ViewFor(size);
            for (int i = start; i < start + count; i++)
            {
                Renderer renderer = _drawList[i].Renderer;
                if (!renderer.IsActiveAndEnabled)
                    continue;
                context.LocalToWorld = renderer.Transform.LocalToWorld;
                context.Tint = renderer.Tint;
                renderer.Draw(context);
            }
        }
        RenderScreenPasses(backend);
    }

    private DrawContext ContextFor(IGraphicsBackend backend)
    {
        if (_context is null || !ReferenceEquals(_contextBackend, backend))
        {
            _context = new DrawContext(backend, new CameraView(Vector3.Zero, 0f, 1f, Vector2.Max(backend.ScreenSize, Vector2.One)));
            _contextBackend = backend;
        }
        return _context;
    }

    // Insertion sort: stable, and the list is almost always sorted already.
    private void SortCameras()
    {
        for (int i = 1; i < _cameras.Count; i++)
        {
            Camera2D moving = _cameras[i];
            int j = i - 1;
            while (j >= 0 && _cameras[j].Depth > moving.Depth)
            {
                _cameras[j + 1] = _cameras[j];
                j--;
            }
            _cameras[j + 1] = moving;
        }
    }
}
