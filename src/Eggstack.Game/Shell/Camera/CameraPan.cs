using Eggstack.Engine.Input;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;

namespace Eggstack.Game.Shell.Camera;

/// <summary>
/// Lets the player pan the camera on its object up and down the farm, between <see cref="Minimum"/>
/// and <see cref="Maximum"/> (the camera's world y): a drag moves the farm with the pointer, the
/// wheel scrolls it. Only the vertical axis moves: the farm is as wide as the view. A press that
/// began on the interface, or the wheel over it, leaves the camera alone.
/// </summary>
public sealed class CameraPan : Component
{
    private float _minimum = float.NegativeInfinity;
    private float _maximum = float.PositiveInfinity;
    private Camera2D? _camera;

    /// <summary>How far one wheel notch scrolls, as a share of the view's height.</summary>
    public float wheelStep = 0.1f;

    /// <summary>The lowest y the camera may stand at (unbounded until set).</summary>
    public float Minimum
    {
        get => _minimum;
        set => SetLimits(value, _maximum);
    }

    /// <summary>
    /// The highest y the camera may stand at (unbounded until set). Where it is below
    /// <see cref="Minimum"/> (a farm shorter than the view) the camera stays at the maximum, the
    /// top of the scene.
    /// </summary>
    public float Maximum
    {
        get => _maximum;
        set => SetLimits(_minimum, value);
    }

    /// <summary>Sets both limits and brings the camera within them.</summary>
    public void SetLimits(float minimum, float maximum)
    {
        if (float.IsNaN(minimum) || float.IsNaN(maximum))
            throw new ArgumentOutOfRangeException(nameof(minimum), $"{this} needs pan limits, not NaN ({minimum}, {maximum}).");
        _minimum = minimum;
        _maximum = maximum;
        MoveTo(Transform.Position.Y);
    }

    /// <summary>Moves the camera by <paramref name="worldUnits"/> (up when positive), stopping at the limits.</summary>
    public void PanBy(float worldUnits) => MoveTo(Transform.Position.Y + worldUnits);

    protected override void OnFrame()
    {
        _camera ??= GetComponent<Camera2D>();
        if (_camera is null)
            return;
        SceneInput input = Scene.Input;
        PointerFrame pointer = input.Pointer;
        float pan = 0f;
        // Screen y runs down: dragging the pointer down lifts the camera, so the farm follows the pointer.
        if (pointer.IsDragging && !input.PressBeganOverInterface)
            pan += pointer.DragDelta.Y / _camera.PixelsPerUnit;
        if (pointer.WheelDelta != 0f && !input.IsOverInterface(pointer.Position))
            pan += pointer.WheelDelta * wheelStep * 2f * _camera.OrthographicSize;
        if (pan != 0f)
            PanBy(pan);
    }

    private void MoveTo(float y)
    {
        float clamped = MathF.Min(MathF.Max(y, _minimum), _maximum);
        if (clamped != Transform.Position.Y)
            Transform.Position = Transform.Position with { Y = clamped };
    }
}
