using System.Numerics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;

namespace Eggstack.Game.Tests.Support;

/// <summary>The main camera of a test scene: taps at world points go through it.</summary>
public static class TestCamera
{
    /// <summary>Adds a camera tagged "MainCamera" looking at (0, <paramref name="y"/>) from z -10.</summary>
    public static SceneObject AddMain(SceneGraph scene, float orthographicSize = 10f, float y = 0f)
    {
        var camera = scene.CreateObject("Camera");
        camera.Tag = "MainCamera";
        camera.Transform.Position = new Vector3(0f, y, -10f);
        camera.AddComponent<Camera2D>().OrthographicSize = orthographicSize;
        return camera;
    }
}
