using Eggstack.Engine.Scene;

namespace Eggstack.Desktop.Tests.Support;

/// <summary>Counts the game's frames and writes down the application notices it hears: "paused", "resumed", "quitting".</summary>
public sealed class AppNoticeRecorder : Component
{
    public List<string> Notices { get; } = [];

    public long Frames { get; private set; }

    protected override void OnFrame() => Frames++;

    protected override void OnAppPaused(bool paused) => Notices.Add(paused ? "paused" : "resumed");

    protected override void OnAppQuitting() => Notices.Add("quitting");
}
