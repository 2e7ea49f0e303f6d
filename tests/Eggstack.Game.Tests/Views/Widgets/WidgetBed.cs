using System.Numerics;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Scene.Hud;

namespace Eggstack.Game.Tests.Views.Widgets;

/// <summary>
/// A headless scene with an interface canvas and the popup framework holding the game's popups;
/// the build action adds the widgets under the canvas. The first frame has run.
/// </summary>
public sealed class WidgetBed : IDisposable
{
    public WidgetBed(Action<UiCanvas> build, bool withPopups = true)
    {
        Host = new HeadlessHost();
        Scene = Host.LoadScene(scene =>
        {
            Canvas = scene.CreateObject("canvas").AddComponent<UiCanvas>();
            if (withPopups)
                HudPopups.Register(scene.CreateObject("popups").AddComponent<PopupManager>());
            build(Canvas);
        });
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }

    public SceneGraph Scene { get; }

    public UiCanvas Canvas { get; private set; } = null!;

    public PopupManager? Popups => Scene.FindObjectOfType<PopupManager>();

    /// <summary>A 300 × 120 button with an image in the middle of the canvas.</summary>
    public static UiButton Button(UiCanvas canvas, string name = "button")
    {
        UiRect rect = UiRect.CreateObject(name, canvas.Owner).Place(new Vector2(0.5f, 0.5f), new Vector2(300f, 120f));
        rect.Owner.AddComponent<UiImage>();
        return rect.Owner.AddComponent<UiButton>();
    }

    /// <summary>Taps the middle of the canvas, where <see cref="Button"/> puts its button.</summary>
    public void TapMiddle() => Host.TapScreen(Scene.ScreenSize * 0.5f);

    public void Dispose() => Host.Dispose();
}
