using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Game.Scene.Art;
using Eggstack.Game.Shell.Camera;

namespace Eggstack.Game.Scene;

// Two cameras fitted to the same first view, so a world unit is as big on the window through either:
// the main one pans down the farm; the secondary one stays put and draws what floats over it.
public sealed partial class GameSceneBuilder
{
    // Cameras look down +z from in front of everything.
    private const float CameraZ = -10f;

    private void AddCameras(SceneGraph scene, Renderer firstView)
    {
        Camera2D main = AddFittedCamera(scene, "Main Camera", MainCameraTag, firstView);
        main.CullingMask = ~(1 << RenderLayers.SecondaryCamera);
        // Past the backdrop's foot (a very tall window) the meadow's own green goes on.
        main.BackgroundColour = Palette.Grass;
        main.Owner.AddComponent<CameraPan>();
        main.Owner.AddComponent<ConstrainCamera>();
        main.Owner.AddComponent<CameraGlide>().lineStep = _layout.lineSpacing;

        Camera2D secondary = AddFittedCamera(scene, "Secondary Camera", RenderLayers.SecondaryCameraTag, firstView);
        secondary.CullingMask = 1 << RenderLayers.SecondaryCamera;
        // Drawn after the main camera and over its picture, which it leaves as it is.
        secondary.Depth = 1;
        secondary.BackgroundColour = null;
    }

    // Fits the first view's width on any window and starts at its top.
    private Camera2D AddFittedCamera(SceneGraph scene, string name, string tag, Renderer firstView)
    {
        SceneObject cameraObject = scene.CreateObject(name);
        cameraObject.Tag = tag;
        cameraObject.Transform.LocalPosition = _layout.ViewCentre with { Z = CameraZ };
        var camera = cameraObject.AddComponent<Camera2D>();
        camera.OrthographicSize = _layout.viewHeight / 2f;
        var fit = cameraObject.AddComponent<ScaleCameraView>();
        fit.ReferencePicture = firstView;
        fit.typeOfFit = TypeOfFit.VerticalFit;
        fit.snapPoint = SnapPoint.Top;
        return camera;
    }
}
