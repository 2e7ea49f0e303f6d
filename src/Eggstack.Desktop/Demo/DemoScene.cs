/*
 * Builds a static farm scene in code and hands it to the host, with one animated part, the egg.
 * Start passes Build to the host as the scene's builder and hooks the back event to a log line.
 * Build sets up the camera, then leaves the repeated work to Shape and Label, which each create
 * one object, place it and fill in its renderer. The class keeps no state beyond its fixed
 * colours.
 */
using System.Numerics;
using Eggstack.Desktop.App;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;

namespace Eggstack.Desktop.Demo;

/// <summary>A small farm postcard that shows the window, the frame loop and the font at work.</summary>
internal static class DemoScene
{
    private static readonly Rgba Sky = new(0x9F, 0xD8, 0xF5);
    private static readonly Rgba Grass = new(0x6C, 0xC0, 0x4A);
    private static readonly Rgba Shell = new(0xFF, 0xF4, 0xDC);
    private static readonly Rgba Spot = new(0xF2, 0xB5, 0x4E);
    private static readonly Rgba Ink = new(0x4A, 0x2F, 0x1B);

    public static void Start(GameHost host, DesktopEvents events)
    {
        host.LoadScene(Build);
        // The handler is never removed here, so a second call to Start would log each press twice.
        events.BackPressed += () => host.Log.Info("Back pressed.", "Desktop");
    }

    private static void Build(SceneGraph scene)
    {
        var camera = scene.CreateObject("Camera").AddComponent<Camera2D>();
        camera.OrthographicSize = 8f;
        camera.BackgroundColour = Sky;

        Shape(scene, "Hill", new Vector3(0f, -8.5f, 0f), FillShape.Ellipse, new Vector2(18f, 9f), Grass);

        // The egg draws nothing itself; Wobble turns this parent, so shell and spot rock together,
        // up to 8 degrees each way.
        var egg = scene.CreateObject("Egg");
        egg.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        egg.AddComponent<Wobble>();
        Shape(scene, "Shell", Vector3.Zero, FillShape.Ellipse, new Vector2(3f, 3.8f), Shell, egg);
        // The position is relative to the egg: unrotated, the spot's centre lies at (0.5, -0.4) in
        // the scene.
        Shape(scene, "Spot", new Vector3(0.5f, 0.6f, 0f), FillShape.Ellipse, new Vector2(0.9f, 0.7f), Spot, egg);

        Label(scene, "Title", new Vector3(0f, 4.5f, 0f), "Eggstack", 1.6f);
        Label(scene, "Subtitle", new Vector3(0f, 3f, 0f), "Monsters lay eggs, trucks sell them", 0.42f);
    }

    private static void Shape(SceneGraph scene, string name, Vector3 position, FillShape shape, Vector2 size, Rgba colour, SceneObject? parent = null)
    {
        var owner = scene.CreateObject(name, parent);
        owner.Transform.LocalPosition = position;
        var renderer = owner.AddComponent<ShapeRenderer>();
        renderer.Shape = shape;
        renderer.Size = size;
        renderer.CornerRadius = 0.6f;
        renderer.Colour = colour;
        // The order grows with the parent's child count, so the spot, created after the shell,
        // sorts above it; parentless shapes get 0.
        renderer.SortingOrder = parent is null ? 0 : parent.Children.Count;
    }

    private static void Label(SceneGraph scene, string name, Vector3 position, string text, float size)
    {
        var owner = scene.CreateObject(name);
        owner.Transform.LocalPosition = position;
        var label = owner.AddComponent<TextRenderer>();
        label.Text = text;
        label.FontSize = size;
        label.Colour = Ink;
    }
}
