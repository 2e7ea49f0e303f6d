using System.Numerics;
using Eggstack.Engine.Physics;

namespace Eggstack.Engine.Rendering;

/// <summary>
/// The arithmetic of an orthographic camera looking down +z at the world: where it stands, how it
/// is turned, half the height it sees and the pixel size of the surface it draws to. World space is
/// y up; viewport space runs 0..1 left to right and bottom to top; screen space is pixels from the
/// top-left corner, y down.
/// </summary>
public readonly struct CameraView
{
    /// <param name="position">Camera position in the world; its z is where rays start.</param>
    /// <param name="rotationDegrees">Turn about the view axis, counter-clockwise.</param>
    /// <param name="orthographicSize">Half the visible height in world units; must be positive.</param>
    /// <param name="screenSize">Pixel size of the drawing surface; must be positive.</param>
    public CameraView(Vector3 position, float rotationDegrees, float orthographicSize, Vector2 screenSize)
    {
        if (!(orthographicSize > 0f) || !float.IsFinite(orthographicSize))
            throw new ArgumentOutOfRangeException(nameof(orthographicSize), orthographicSize, "The orthographic size must be a positive number of world units.");
        if (!(screenSize.X > 0f) || !(screenSize.Y > 0f))
            throw new ArgumentOutOfRangeException(nameof(screenSize), screenSize, "The screen size must be positive in both directions.");
        Position = position;
        RotationDegrees = rotationDegrees;
        OrthographicSize = orthographicSize;
        ScreenSize = screenSize;
        WorldToScreenMatrix =
            Matrix3x2.CreateTranslation(-position.X, -position.Y)
            * Matrix3x2.CreateRotation(-rotationDegrees * (MathF.PI / 180f))
            * Matrix3x2.CreateScale(PixelsPerUnit, -PixelsPerUnit)
            * Matrix3x2.CreateTranslation(screenSize * 0.5f);
        Matrix3x2.Invert(WorldToScreenMatrix, out Matrix3x2 inverse);
        ScreenToWorldMatrix = inverse;
    }

    /// <summary>Camera position in the world.</summary>
    public Vector3 Position { get; }

    /// <summary>Turn about the view axis in degrees, counter-clockwise.</summary>
    public float RotationDegrees { get; }

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; }

    /// <summary>Pixel size of the drawing surface.</summary>
    public Vector2 ScreenSize { get; }

    /// <summary>Width over height of the drawing surface.</summary>
    public float Aspect => ScreenSize.X / ScreenSize.Y;

    /// <summary>How many screen pixels one world unit covers.</summary>
    public float PixelsPerUnit => ScreenSize.Y / (2f * OrthographicSize);

    /// <summary>Visible width and height in world units.</summary>
    public Vector2 ViewSize => new(2f * OrthographicSize * Aspect, 2f * OrthographicSize);

    /// <summary>World (x, y) to screen pixels.</summary>
    public Matrix3x2 WorldToScreenMatrix { get; }

    /// <summary>Screen pixels to world (x, y).</summary>
    public Matrix3x2 ScreenToWorldMatrix { get; }

    /// <summary>The axis-aligned world rectangle around everything the camera sees.</summary>
    public Bounds2D WorldBounds => new Bounds2D(Vector2.Zero, ScreenSize).Transform(ScreenToWorldMatrix);

    /// <summary>
    /// World point to viewport (x, y in 0..1, bottom left at (0, 0)); z is the distance in front
    /// of the camera.
    /// </summary>
    public Vector3 WorldToViewport(Vector3 world)
    {
        Vector2 viewport = ScreenToViewport(WorldToScreen(world));
        return new Vector3(viewport, world.Z - Position.Z);
    }

    /// <summary>Viewport point to the world; z is taken as the distance in front of the camera.</summary>
    public Vector3 ViewportToWorld(Vector3 viewport)
    {
        Vector2 world = Vector2.Transform(ViewportToScreen(new Vector2(viewport.X, viewport.Y)), ScreenToWorldMatrix);
        return new Vector3(world, Position.Z + viewport.Z);
    }

    /// <summary>Viewport (0..1, y up) to screen pixels (y down).</summary>
    public Vector2 ViewportToScreen(Vector2 viewport) =>
        new(viewport.X * ScreenSize.X, (1f - viewport.Y) * ScreenSize.Y);

    /// <summary>Screen pixels (y down) to viewport (0..1, y up).</summary>
    public Vector2 ScreenToViewport(Vector2 screen) =>
        new(screen.X / ScreenSize.X, 1f - screen.Y / ScreenSize.Y);

    /// <summary>World point to screen pixels; the world z does not matter to an orthographic view.</summary>
    public Vector2 WorldToScreen(Vector3 world) => Vector2.Transform(new Vector2(world.X, world.Y), WorldToScreenMatrix);

    /// <summary>Screen pixels to the world point under them, on the game's plane z = 0.</summary>
    public Vector3 ScreenToWorld(Vector2 screen) => new(Vector2.Transform(screen, ScreenToWorldMatrix), 0f);

    /// <summary>The ray through a screen point: it starts on the camera's plane and looks down +z.</summary>
    public CameraRay ScreenPointToRay(Vector2 screen) =>
        new(new Vector3(Vector2.Transform(screen, ScreenToWorldMatrix), Position.Z), Vector3.UnitZ);
}
