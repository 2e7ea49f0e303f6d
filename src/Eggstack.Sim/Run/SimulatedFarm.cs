using System.Numerics;
using Eggstack.Engine.Ads;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Platform;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Save;
using Eggstack.Game.Scene;

namespace Eggstack.Sim.Run;

/// <summary>
/// The real game scene on a headless host that draws nothing and whose wall clock moves with the
/// frames, with the simulated ad network: ads played are watched to their end, and popups are answered
/// as a player would. Everything it has is its own, so several farms run side by side.
/// </summary>
public sealed class SimulatedFarm : IDisposable
{
    private readonly PopupPilot _pilot;
    private readonly float _frameSeconds;
    private Exception? _adCallbackError;

    /// <summary>
    /// Starts the game from <paramref name="configs"/> on the saves in <paramref name="dataDirectory"/>
    /// (a new farm when it holds none), seeded with <paramref name="seed"/>; frames of
    /// <paramref name="frameGameSeconds"/> game seconds unless told otherwise.
    /// </summary>
    public SimulatedFarm(GameConfigs configs, string dataDirectory, int seed, bool adsWatched, float frameGameSeconds = FrameLength.GameSeconds)
    {
        ArgumentNullException.ThrowIfNull(configs);
        _frameSeconds = frameGameSeconds;
        Host = new HeadlessHost(seed, HeadlessHost.DefaultStart, dataDirectory, new Vector2(540f, 960f))
        {
            Draws = false,
            ClockFollowsFrames = true,
        };
        // Long frames must reach the game whole.
        Host.MaxFrameDelta = Math.Max(Host.MaxFrameDelta, frameGameSeconds);
        Ads = new AdNetwork(configs.Ads.ToNetworkConfig(), Host.Clock, new SeededRandom(seed + 1));
        Ads.CallbackFailed += (_, error) => _adCallbackError ??= error;
        Host.AttachAdNetwork(Ads);
        // The run's saves are its last state; saving while it plays would only cost time.
        Host.Services.Register(SaveSchedule.AtQuit);
        GameScene.Register(Host, configs);
        Scene = Host.LoadScene(GameScene.BuildIndex);
        // The first frame loads the saves and starts every object; only then is there a farm to ask.
        Host.RunFrames(1, _frameSeconds);
        View = new FarmView(Scene, adsWatched);
        _pilot = new PopupPilot(Scene.Registry.Find<PopupManager>() ?? throw new InvalidOperationException("The scene has no popups."), adsWatched);
    }

    public HeadlessHost Host { get; }

    public SceneGraph Scene { get; }

    public AdNetwork Ads { get; }

    public FarmView View { get; }

    /// <summary>Real (wall-clock) seconds since the game started.</summary>
    public double Seconds => Host.Time.UnscaledTime;

    /// <summary>An exception thrown by a handler of an ad callback, if one was.</summary>
    public Exception? AdCallbackError => _adCallbackError;

    /// <summary>Answers the top popup and closes an ad whose countdown is over.</summary>
    public void AnswerPopups()
    {
        if (Ads.CurrentPlayback is { IsRewardReady: true })
        {
            Ads.CloseCurrentAd();
            return;
        }
        _pilot.Answer(Host.Clock.Now, Ads.CurrentPlayback is not null);
    }

    /// <summary>
    /// Runs <paramref name="seconds"/> more real seconds in frames as long as the game's speed now allows,
    /// evened out over what is left, so fever time starting or ending on the way shortens the frames from there.
    /// </summary>
    public void Advance(double seconds)
    {
        double end = Seconds + seconds;
        while (end - Seconds > 1e-7)
        {
            double longest = _frameSeconds / Math.Max(1f, Host.Time.TimeScale);
            double left = end - Seconds;
            Host.RunFrames(1, (float)(left / Math.Ceiling(left / longest - 1e-6)));
        }
    }

    public void Dispose() => Host.Dispose();
}
