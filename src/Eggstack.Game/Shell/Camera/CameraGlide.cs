using Eggstack.Engine.Input;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;

namespace Eggstack.Game.Shell.Camera;

/// <summary>
/// Glides the camera on its object to the height the keys ask for instead of jumping there, so the
/// player keeps their place on the farm, and never past the <see cref="CameraPan"/>'s limits (read
/// every frame: they follow the stack of lines). A drag or the wheel takes over from a glide at once.
/// </summary>
public sealed class CameraGlide : Component
{
    /// <summary>How far one line step scrolls, in world units: the stack's pitch.</summary>
    public float lineStep = 1f;

    // Share of the way left covered per second, as a rate: the glide slows into its end.
    private const float EaseRate = 14f;

    // World units per second a glide keeps at least, so its end does not creep.
    private const float MinimumSpeed = 3f;

    private CameraPan? _pan;
    private Camera2D? _camera;
    private float? _target;

    /// <summary>How far the camera has still to go, up when positive; zero when it is not gliding.</summary>
    public float Remaining => _target is { } target ? target - Transform.Position.Y : 0f;

    /// <summary>The view's height in world units: a page.</summary>
    public float PageStep => 2f * (Camera?.OrthographicSize ?? 0f);

    /// <summary>Glides <paramref name="worldUnits"/> further (up when positive) from where the glide is going.</summary>
    public void GlideBy(float worldUnits) => GlideTo((_target ?? Transform.Position.Y) + worldUnits);

    /// <summary>Glides to the camera height <paramref name="y"/>, or as near as the limits allow.</summary>
    public void GlideTo(float y) => _target = WithinLimits(y);

    /// <summary>Glides to the top of the farm.</summary>
    public void GlideToTop() => GlideTo(Pan?.Maximum ?? Transform.Position.Y);

    /// <summary>Glides to the bottom of the farm.</summary>
    public void GlideToBottom() => GlideTo(Pan?.Minimum ?? Transform.Position.Y);

    private CameraPan? Pan => _pan ??= GetComponent<CameraPan>();

    private Camera2D? Camera => _camera ??= GetComponent<Camera2D>();

    protected override void OnFrame()
    {
        if (_target is not { } wanted || Pan is not { } pan)
            return;
        PointerFrame pointer = Scene.Input.Pointer;
        if (pointer.IsDragging || pointer.WheelDelta != 0f)
        {
            _target = null;
            return;
        }
        float target = WithinLimits(wanted);
        float left = target - Transform.Position.Y;
        float dt = Time.UnscaledDeltaTime;
        float step = MathF.Max(MathF.Abs(left) * (1f - MathF.Exp(-EaseRate * dt)), MinimumSpeed * dt);
        if (step >= MathF.Abs(left))
        {
            pan.PanBy(left);
            _target = null;
            return;
        }
        pan.PanBy(MathF.CopySign(step, left));
        _target = target;
    }

    // As CameraPan keeps it: on a farm shorter than the view, the top wins.
    private float WithinLimits(float y) => Pan is { } pan ? MathF.Min(MathF.Max(y, pan.Minimum), pan.Maximum) : y;
}
