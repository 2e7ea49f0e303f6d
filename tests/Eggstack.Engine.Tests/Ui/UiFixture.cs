using System.Numerics;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;

namespace Eggstack.Engine.Tests.Ui;

/// <summary>A headless host whose scene holds one canvas, with helpers for placing images and tapping canvas points.</summary>
public sealed class UiFixture : IDisposable
{
    public UiFixture(Vector2? screenSize = null)
    {
        Host = new HeadlessHost(screenSize: screenSize ?? new Vector2(1080f, 1920f));
        Scene = Host.LoadScene(_ => { });
        Canvas = Scene.CreateObject("canvas").AddComponent<UiCanvas>();
    }

    public HeadlessHost Host { get; }

    public SceneGraph Scene { get; }

    public UiCanvas Canvas { get; }

    public UiScreen Screen => UiScreen.For(Scene);

    /// <summary>An image pinned to <paramref name="anchor"/> of <paramref name="parent"/> (the canvas if null), its pivot on the anchor.</summary>
    public UiImage Image(string name, Vector2 anchor, Vector2 size, Vector2 offset = default, SceneObject? parent = null, Rgba? colour = null)
    {
        UiRect rect = UiRect.CreateObject(name, parent ?? Canvas.Owner).Place(anchor, size, offset);
        UiImage image = rect.Owner.AddComponent<UiImage>();
        image.Colour = colour ?? Rgba.White;
        return image;
    }

    /// <summary>An image in the middle of the canvas, <paramref name="size"/> big.</summary>
    public UiImage Centred(string name, Vector2 size, SceneObject? parent = null, Rgba? colour = null) =>
        Image(name, new Vector2(0.5f, 0.5f), size, default, parent, colour);

    /// <summary>Taps the window pixel under a canvas point.</summary>
    public void TapCanvas(Vector2 canvasPoint) => Host.TapScreen(Canvas.CanvasToScreen(canvasPoint));

    /// <summary>The window pixel under the middle of <paramref name="element"/>.</summary>
    public Vector2 ScreenCentreOf(UiElement element)
    {
        (Vector2 topLeft, Vector2 size) = element.ScreenRectangle;
        return topLeft + size * 0.5f;
    }

    /// <summary>Taps the middle of <paramref name="element"/>.</summary>
    public void Tap(UiElement element) => Host.TapScreen(ScreenCentreOf(element));

    /// <summary>Renders once more and returns the recorded calls.</summary>
    public IReadOnlyList<GraphicsCall> Draw()
    {
        Host.Graphics.Reset();
        Host.Render(Host.Graphics);
        return Host.Graphics.Calls;
    }

    public void Dispose() => Host.Dispose();
}
