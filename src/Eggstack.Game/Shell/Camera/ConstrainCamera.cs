using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Game.Lines;

namespace Eggstack.Game.Shell.Camera;

/// <summary>
/// Keeps the main camera's pan between the top of the scene, where the camera stands at its first
/// frame, and the bottom of the last production line. The lower limit follows the stack every
/// frame, so a line appended below brings its bottom edge within reach at once.
/// </summary>
public sealed class ConstrainCamera : Component
{
    /// <summary>The pan the limits go to; the <see cref="CameraPan"/> on this object when not set.</summary>
    public CameraPan? axisConstraint;

    /// <summary>The stack of lines; the scene's lines manager when not set.</summary>
    public ProductionLinesManager? farms;

    private Camera2D? _camera;

    // World y of the view's top edge at the first frame: the top of the scene. Kept as an edge
    // rather than a camera position, so the top stays put when a resized window refits the view.
    private float _sceneTop;

    protected override void OnFirstFrame()
    {
        _camera = GetComponent<Camera2D>();
        axisConstraint ??= GetComponent<CameraPan>();
        farms ??= Scene.Registry.Find<ProductionLinesManager>();
        if (_camera is null || axisConstraint is null)
        {
            Services.Log.Warning($"{this} needs a {nameof(Camera2D)} and a {nameof(CameraPan)} on its object; the camera is not limited.");
            return;
        }
        _sceneTop = Transform.Position.Y + _camera.OrthographicSize;
        UpdateLimits();
    }

    protected override void OnAfterFrame() => UpdateLimits();

    private void UpdateLimits()
    {
        if (_camera is null || axisConstraint is null)
            return;
        float half = _camera.OrthographicSize;
        float maximum = _sceneTop - half;
        // At the lowest pan the bottom edge of the view meets the bottom edge of the last line.
        float minimum = LastLineBottom() is float bottom ? bottom + half : maximum;
        axisConstraint.SetLimits(minimum, maximum);
    }

    private float? LastLineBottom()
    {
        SceneObject? last = farms?.GetLastProductionLineObject();
        if (last is null || last.IsDestroyed)
            return null;
        // The line's own renderer (its floor) is what the stack is measured by.
        return last.GetComponent<Renderer>() is { } floor ? floor.WorldBounds.Min.Y : last.Transform.Position.Y;
    }
}
