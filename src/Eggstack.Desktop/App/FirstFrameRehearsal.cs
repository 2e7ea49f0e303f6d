using System.Numerics;
using Eggstack.Desktop.Platform;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Platform;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Text;
using Eggstack.Game.Ads;
using Eggstack.Game.Scene;
using Eggstack.Game.Scene.Loading;

namespace Eggstack.Desktop.App;

/// <summary>
/// Plays the loading screen's first frame, with the ad network as the window runs it, once on a worker
/// thread, in a host nobody sees and drawn into a recording, while the main thread waits for the window
/// to open: the engine's and the game's code for that frame is then compiled when the main thread gets
/// to it. It writes nothing anywhere.
/// </summary>
internal static class FirstFrameRehearsal
{
    /// <summary>Starts once <paramref name="configs"/> is read; does nothing when it cannot be.</summary>
    public static Task Start(Task<GameConfigs> configs, AdsConfig adsConfig, Vector2 screenSize) =>
        configs.ContinueWith(read => Play(read.Result, adsConfig, screenSize), CancellationToken.None,
            TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);

    /// <summary>Waits for the rehearsal to end, however it ended: it only ever saves time.</summary>
    public static void WaitFor(Task rehearsal) => ((IAsyncResult)rehearsal).AsyncWaitHandle.WaitOne();

    private static void Play(GameConfigs configs, AdsConfig adsConfig, Vector2 screenSize)
    {
        var drawing = new RecordingGraphicsBackend(screenSize);
        var clock = new SystemWallClock();
        var host = new GameHost(new HostOptions
        {
            Clock = clock,
            // Nothing of the first frame reads or writes the data directory; a folder that is not there keeps it so.
            DataDirectory = Path.Combine(Path.GetTempPath(), "eggstack-rehearsal-" + Guid.NewGuid().ToString("N")),
            LogSink = new ListLogSink(),
            ScreenSize = screenSize,
        });
        host.Log.Enabled = false;
        host.Services.Register<ITextMeasurer>(new DelegateTextMeasurer(drawing.MeasureText));
        using var ads = new DesktopAds(adsConfig, host, clock, 0);
        LoadingScene.Start(host, configs);
        ads.Pump();
        host.Tick(1f / 60f, ads.TakeTaps(new PointerSnapshot(Vector2.Zero, false, 0f)));
        host.Render(drawing);
        ads.Draw(drawing);
    }
}
