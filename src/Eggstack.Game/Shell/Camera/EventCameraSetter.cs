using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Scene;

namespace Eggstack.Game.Shell.Camera;

/// <summary>
/// Before its first frame, makes the main camera the one the interface canvas on its object takes its
/// pointer events through: a world canvas is then tapped through the main camera alone, never through
/// a camera drawn over it, and a screen canvas's taps are seen through the main camera.
/// </summary>
public sealed class EventCameraSetter : Component
{
    protected override void OnFirstFrame()
    {
        UiCanvas? canvas = GetComponent<UiCanvas>();
        Camera2D? main = Scene.Rendering.CameraTagged(GameSceneBuilder.MainCameraTag);
        if (canvas is null || main is null)
        {
            Services.Log.Warning($"{this} needs a {nameof(UiCanvas)} on its object and a camera tagged {GameSceneBuilder.MainCameraTag}.");
            return;
        }
        canvas.EventCamera = main;
    }
}
