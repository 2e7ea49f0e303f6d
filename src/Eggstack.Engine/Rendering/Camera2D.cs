using System.Numerics;
using Eggstack.Engine.Scene;

namespace Eggstack.Engine.Rendering;

/// <summary>
/// An orthographic camera at its owner's position and rotation, looking down +z. It sees
/// <see cref="OrthographicSize"/> world units above and below its centre and as far sideways as
/// the window's shape allows. Conversions use the scene's current window size.
/// </summary>
public sealed class Camera2D : Component
{
    private float _orthographicSize = 5f;

    /// <summary>Half the visible height in world units (5 in a new camera).</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The orthographic size must be a positive number of world units.");
            _orthographicSize = value;
        }
    }

    /// <summary>Cameras draw in ascending depth, so a higher depth draws over a lower one and gets taps first.</summary>
    public int Depth { get; set; }

    /// <summary>Bit n set: the camera shows objects whose render layer is n (all layers in a new camera).</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Colour the window is cleared with before this camera draws; null draws over what is there.</summary>
    public Rgba? BackgroundColour { get; set; } = Rgba.Black;

    /// <summary>Width over height of the window.</summary>
    public float Aspect => View.Aspect;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => View.PixelsPerUnit;

    /// <summary>The camera's arithmetic for the scene's current window size.</summary>
    public CameraView View => ViewFor(Scene.ScreenSize);

    /// <summary>
    /// The camera's arithmetic for a surface of <paramref name="screenSize"/> pixels (taken as at
    /// least one pixel each way, so a minimised window does not break the conversions).
    /// </summary>
    public CameraView ViewFor(Vector2 screenSize) =>
        new(Transform.Position, Transform.Rotation, _orthographicSize, Vector2.Max(screenSize, Vector2.One));

    /// <summary>True when the camera shows objects on <paramref name="renderLayer"/> (0 to 31).</summary>
    public bool Shows(int renderLayer) => renderLayer is >= 0 and < 32 && (CullingMask & (1 << renderLayer)) != 0;

    /// <summary>World point to window pixels.</summary>
    public Vector2 WorldToScreen(Vector3 world) => View.WorldToScreen(world);

    /// <summary>Window pixels to the world point under them, at z = 0.</summary>
    public Vector3 ScreenToWorld(Vector2 screen) => View.ScreenToWorld(screen);

    /// <summary>World point to viewport (0..1, y up); z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewport(Vector3 world) => View.WorldToViewport(world);

    /// <summary>Viewport point (0..1, y up; z the distance in front of the camera) to the world.</summary>
    public Vector3 ViewportToWorld(Vector3 viewport) => View.ViewportToWorld(viewport);

    /// <summary>Window pixels to viewport.</summary>
    public Vector2 ScreenToViewport(Vector2 screen) => View.ScreenToViewport(screen);

    /// <summary>Viewport to window pixels.</summary>
    public Vector2 ViewportToScreen(Vector2 viewport) => View.ViewportToScreen(viewport);

    /// <summary>The ray into the scene through a window pixel.</summary>
    public CameraRay ScreenPointToRay(Vector2 screen) => View.ScreenPointToRay(screen);

    internal override void OnEngineEnabled() => Scene.Rendering.AddCamera(this);

    internal override void OnEngineDisabled() => Scene.Rendering.RemoveCamera(this);
}
