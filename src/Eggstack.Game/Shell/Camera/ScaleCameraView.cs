using System.Numerics;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;

namespace Eggstack.Game.Shell.Camera;

/// <summary>
/// Sizes and places the camera on its object so a reference picture fits the window, whatever the
/// window's shape: each time the component is enabled, and again when the window changes shape
/// (a desktop window can be resized at any moment, unlike a phone's screen).
/// </summary>
public sealed class ScaleCameraView : Component
{
    private Renderer? _object;
    private Camera2D? _camera;
    private Vector2 _fittedFor;

    /// <summary>How the view is sized to the picture.</summary>
    public TypeOfFit typeOfFit = TypeOfFit.VerticalFit;

    /// <summary>Which edges of view and picture line up.</summary>
    public SnapPoint snapPoint = SnapPoint.Center;

    /// <summary>The picture the view must fit: its world bounds are what is fitted.</summary>
    public Renderer? ReferencePicture
    {
        get => _object;
        set => _object = value;
    }

    /// <summary>
    /// Sets the camera's orthographic size from the picture and the window's shape, without moving
    /// the camera. False, with nothing changed, when there is no camera or picture to fit.
    /// </summary>
    public bool ScaleCamera()
    {
        _camera ??= GetComponent<Camera2D>();
        if (_camera is null || _object is null)
            return false;
        Vector2 size = _object.WorldBounds.Size;
        if (!(size.X > 0f) || !(size.Y > 0f))
            return false;

        float aspect = _camera.Aspect;
        float camH = 2f * _camera.OrthographicSize;
        float camW = camH * aspect;
        _camera.OrthographicSize = typeOfFit switch
        {
            TypeOfFit.HorizontalFit => size.Y * 0.5f,
            TypeOfFit.EntireFit when camW / camH >= size.X / size.Y => size.Y * 0.5f,
            // Vertical fit, and an entire fit on a window narrower than the picture: exactly as wide.
            _ => size.X * camH / camW * 0.5f,
        };
        _fittedFor = Scene.ScreenSize;
        return true;
    }

    protected override void OnEnabled()
    {
        if (!ScaleCamera())
        {
            Services.Log.Warning($"{this} has nothing to fit: it needs a {nameof(Camera2D)} on its object and a {nameof(ReferencePicture)}.");
            return;
        }
        Bounds2D picture = _object!.WorldBounds;
        float half = _camera!.OrthographicSize;
        float y = snapPoint switch
        {
            SnapPoint.Top => picture.Max.Y - half,
            SnapPoint.Bottom => picture.Min.Y + half,
            _ => picture.Centre.Y,
        };
        // The picture's edges rather than its position, so a picture drawn off its pivot still lines up.
        Transform.Position = new Vector3(picture.Centre.X, y, Transform.Position.Z);
    }

    protected override void OnFrame()
    {
        if (_camera is null || Scene.ScreenSize == _fittedFor)
            return;
        // Keep the snapped edge where it is, so a resize neither loses the player's pan nor shows
        // past the top of the scene.
        float y = Transform.Position.Y;
        float before = _camera.OrthographicSize;
        if (!ScaleCamera())
            return;
        float after = _camera.OrthographicSize;
        y = snapPoint switch
        {
            SnapPoint.Top => y + before - after,
            SnapPoint.Bottom => y - before + after,
            _ => y,
        };
        Transform.Position = Transform.Position with { Y = y };
    }
}
