using System.Numerics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Game.Scene;

namespace Eggstack.Game.Shell.Camera;

/// <summary>
/// One quarter loop of a decorative flight: a cubic Bézier curve whose four control points stand at
/// fixed places of the secondary camera's view, chosen by <see cref="routePart"/>. The points are laid
/// out before the first frame and again whenever that camera's view changes, so the loops keep
/// filling a window that is resized.
/// </summary>
public sealed class Route : Component
{
    // Viewport points (0..1, left to right and bottom to top) of P0 to P3, by RoutePart.
    private static readonly Vector2[][] Layouts =
    [
        [new(0.5f, 1f), new(1f, 1f), new(1f, 0.5f), new(0.5f, 0.5f)],
        [new(0.5f, 0.5f), new(0f, 0.5f), new(0f, 1f), new(0.5f, 1f)],
        [new(0.5f, 0f), new(1f, 0f), new(1f, 0.5f), new(0.5f, 0.5f)],
        [new(0.5f, 0.5f), new(0f, 0.5f), new(0f, 0f), new(0.5f, 0f)],
    ];

    // The camera looks down +z from z -10: ten in front of it is the game's plane.
    private const float DistanceInFront = 10f;

    /// <summary>Which quarter of the view the route traces.</summary>
    public RoutePart routePart = RoutePart.TopLeft;

    /// <summary>The four control points P0 to P3, in order.</summary>
    public SceneObject[] controlPoints = [];

    private Camera2D? _secondaryCamera;
    private (Vector3 Position, float Size, Vector2 Screen) _laidOutFor;

    protected override void OnFirstFrame()
    {
        if (controlPoints.Length != 4)
        {
            Services.Log.Warning($"{this} needs four control points, not {controlPoints.Length}; it is not laid out.");
            return;
        }
        if (!LayOut())
            Services.Log.Warning($"{this} found no camera tagged {RenderLayers.SecondaryCameraTag}; it is laid out once one is there.");
    }

    protected override void OnFrame()
    {
        if (controlPoints.Length == 4)
            LayOut();
    }

    // False while there is no secondary camera to lay the points out in.
    private bool LayOut()
    {
        if (_secondaryCamera is not { IsActiveAndEnabled: true })
            _secondaryCamera = Scene.Rendering.CameraTagged(RenderLayers.SecondaryCameraTag);
        if (_secondaryCamera is null)
            return false;
        CameraView view = _secondaryCamera.View;
        var key = (view.Position, view.OrthographicSize, view.ScreenSize);
        if (key == _laidOutFor)
            return true;
        _laidOutFor = key;
        Vector2[] layout = Layouts[(int)routePart];
        for (int i = 0; i < layout.Length; i++)
            controlPoints[i].Transform.Position = view.ViewportToWorld(new Vector3(layout[i], DistanceInFront));
        return true;
    }
}
