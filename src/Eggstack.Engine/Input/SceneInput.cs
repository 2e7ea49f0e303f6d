using System.Numerics;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;

namespace Eggstack.Engine.Input;

/// <summary>
/// The pointer of one scene. Each frame (before the physics steps) the frame loop hands it the
/// host's pointer snapshot; a completed tap goes first to the interface (the registered
/// <see cref="IUiHitTester"/>s, last registered first), and only if none takes it to the world:
/// through each camera from the top one down, the collider or world-canvas element under the
/// pointer that draws on top receives <c>OnTapped</c> on its enabled components. World canvases do
/// not count as interface here: a press on one is a press on the world, and a drag from it pans.
/// </summary>
public sealed class SceneInput
{
    private readonly SceneGraph _scene;
    private readonly PointerGestureDetector _gestures = new();
    private readonly List<IUiHitTester> _interface = [];
    // The colliders under the pointer, refilled by each world hit test (asked every frame for hover).
    private readonly List<Collider2D> _underPointer = [];

    internal SceneInput(SceneGraph scene) => _scene = scene;

    /// <summary>This frame's pointer: position, press, release, tap, drag and wheel.</summary>
    public PointerFrame Pointer => _gestures.Current;

    /// <summary>This frame's keyboard: the keys pressed and held, and what was typed.</summary>
    public KeyboardFrame Keys { get; private set; } = KeyboardFrame.None;

    /// <summary>How far in pixels a press may move and still be a tap.</summary>
    public float TapSlop
    {
        get => _gestures.TapSlop;
        set => _gestures.TapSlop = value;
    }

    /// <summary>True when the current press began over an interface element (a drag from there should not pan the world).</summary>
    public bool PressBeganOverInterface { get; private set; }

    /// <summary>The last tap that reached a world object this scene, if any.</summary>
    public TapInfo? LastWorldTap { get; private set; }

    /// <summary>The interface laid out in the world, asked beside the colliders; set by the scene's interface.</summary>
    internal IWorldUiHitTester? WorldInterface { get; set; }

    /// <summary>Adds an interface layer that is asked before the world; the latest added is asked first.</summary>
    public void AddUiHitTester(IUiHitTester tester)
    {
        ArgumentNullException.ThrowIfNull(tester);
        if (!_interface.Contains(tester))
            _interface.Add(tester);
    }

    /// <summary>Removes an interface layer; false when it was not there.</summary>
    public bool RemoveUiHitTester(IUiHitTester tester) => _interface.Remove(tester);

    /// <summary>True when an interface element covers <paramref name="screenPosition"/>.</summary>
    public bool IsOverInterface(Vector2 screenPosition)
    {
        for (int i = _interface.Count - 1; i >= 0; i--)
        {
            if (_interface[i].IsOverInterface(screenPosition))
                return true;
        }
        return false;
    }

    /// <summary>
    /// The world object a tap at <paramref name="screenPosition"/> would reach, ignoring the screen's
    /// interface: through the cameras from the highest depth down, the collider under the point
    /// (on a render layer the camera shows) whose object's renderer draws on top, or the button (else
    /// element) of a world canvas there when the canvas draws over that collider. A collider whose
    /// object has no renderer ranks under every drawn one. Null when nothing is there.
    /// </summary>
    public SceneObject? HitTestWorld(Vector2 screenPosition, out TapInfo tap)
    {
        IReadOnlyList<Camera2D> cameras = _scene.Rendering.Cameras;
        for (int c = cameras.Count - 1; c >= 0; c--)
        {
            Camera2D camera = cameras[c];
            Vector3 world = camera.ScreenToWorld(screenPosition);
            Collider2D? best = null;
            DrawKey bestKey = default;
            _scene.Physics.OverlapPoint(new Vector2(world.X, world.Y), _underPointer);
            foreach (Collider2D collider in _underPointer)
            {
                if (!camera.Shows(collider.Owner.RenderLayer))
                    continue;
                DrawKey key = RankOf(collider);
                // Ties go to the later one, as it was registered (and so usually drawn) later.
                if (best is null || key.CompareTo(bestKey) >= 0)
                {
                    best = collider;
                    bestKey = key;
                }
            }
            if (WorldInterface?.HitTest(screenPosition, camera, out DrawKey elementKey) is { } element
                && (best is null || elementKey.CompareTo(bestKey) > 0))
            {
                tap = new TapInfo(screenPosition, world, null, camera);
                return element;
            }
            if (best is not null)
            {
                tap = new TapInfo(screenPosition, world, best, camera);
                return best.Owner;
            }
        }
        tap = default;
        return null;
    }

    /// <summary>A world point in window pixels as the main camera sees it (how a test taps a world object).</summary>
    public Vector2 WorldToScreen(Vector2 worldPosition)
    {
        Camera2D camera = _scene.Rendering.MainCamera
            ?? throw new InvalidOperationException("The scene has no active camera to see the world through; add a Camera2D.");
        return camera.WorldToScreen(new Vector3(worldPosition, 0f));
    }

    /// <summary>
    /// Delivers a tap to <paramref name="target"/> as if the player had tapped it: every active,
    /// enabled component of the object gets <c>OnTapped</c>. Without <paramref name="tap"/>, the
    /// tap is placed at the object's position as the main camera sees it.
    /// </summary>
    public void DeliverTap(SceneObject target, TapInfo? tap = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.IsDestroyed)
            return;
        target.RaiseTapped(tap ?? TapAt(target));
    }

    /// <summary>Reads this frame's keyboard and pointer snapshot and routes a completed tap.</summary>
    internal void Process(PointerSnapshot snapshot, KeyboardFrame keys)
    {
        Keys = keys;
        PointerFrame frame = _gestures.Update(snapshot);
        if (frame.Pressed)
            PressBeganOverInterface = IsOverInterface(frame.Position);
        if (!frame.IsTap)
            return;
        for (int i = _interface.Count - 1; i >= 0; i--)
        {
            if (_interface[i].TryHandleTap(frame.Position))
                return;
        }
        SceneObject? target = HitTestWorld(frame.Position, out TapInfo tap);
        if (target is null)
            return;
        LastWorldTap = tap;
        target.RaiseTapped(tap);
    }

    /// <summary>
    /// Forgets a press in progress, so releasing it makes no tap and ends no drag (for the host
    /// when the window loses the pointer, or for code that takes over the pointer mid-press).
    /// </summary>
    public void CancelPress() => _gestures.Cancel();

    private static DrawKey RankOf(Collider2D collider)
    {
        Renderer? renderer = collider.Owner.GetComponent<Renderer>();
        return renderer is { IsActiveAndEnabled: true }
            ? renderer.DrawKey
            : new DrawKey(int.MinValue, int.MinValue, collider.PhysicsId);
    }

    private TapInfo TapAt(SceneObject target)
    {
        Vector3 world = target.Transform.Position;
        Camera2D? camera = _scene.Rendering.MainCamera;
        Vector2 screen = camera?.WorldToScreen(world) ?? Vector2.Zero;
        return new TapInfo(screen, world with { Z = 0f }, target.GetComponent<Collider2D>(), camera);
    }
}
