/*
 * Checks the loading screen's timing against the scene load it controls. Start registers the
 * screen as scene 0 and loads it, with the game scene already registered as scene 1.
 * RunToTheGameScene then steps one frame at a time and records the bar's fill beside the load's
 * progress, and the tests compare the two over those frames.
 */
using System.Numerics;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Platform;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Shell.Boot;

namespace Eggstack.Game.Tests.Shell.Boot;

public sealed class LoadingScreenTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public LoadingScreenTests() => _host.RegisterScene(1, scene => scene.CreateObject("farm"));

    public void Dispose() => _host.Dispose();

    private LoadingScreen Start(bool withBar = true)
    {
        _host.RegisterScene(0, scene =>
        {
            UiCanvas canvas = scene.CreateObject("canvas").AddComponent<UiCanvas>();
            LoadingScreen screen = canvas.Owner.AddComponent<LoadingScreen>();
            if (withBar)
            {
                UiImage bar = UiRect.CreateObject("bar", canvas.Owner).Place(new Vector2(0.5f, 0.5f), new Vector2(600f, 60f)).Owner.AddComponent<UiImage>();
                bar.FillMode = UiFillMode.Horizontal;
                bar.FillAmount = 0f;
                screen.loadingBar = bar;
            }
        });
        _host.LoadScene(0);
        return _host.ActiveScene!.FindObjectOfType<LoadingScreen>()!;
    }

    /// <summary>Runs frames until the game scene is active; what the bar and the load showed after each frame while the screen was up.</summary>
    private List<(float Fill, float Progress)> RunToTheGameScene(LoadingScreen screen)
    {
        var frames = new List<(float Fill, float Progress)>();
        // The limit of 1000 frames turns a load that never activates into a failed check below
        // instead of an endless loop.
        for (int i = 0; i < 1000 && _host.ActiveScene!.BuildIndex == 0; i++)
        {
            _host.RunFrames(1);
            // Asked again because the frame just run may have switched scenes, after which the
            // screen is no longer up. Progress counts as 0 until the load has begun.
            if (_host.ActiveScene.BuildIndex == 0)
                frames.Add((screen.Fill, screen.Operation?.Progress ?? 0f));
        }
        Assert.Equal(1, _host.ActiveScene!.BuildIndex);
        return frames;
    }

    [Fact]
    public void TheBarNeverRunsAheadOfTheLoadByMoreThanOneStepUntilTheLoadWaitsToActivate()
    {
        LoadingScreen screen = Start();

        List<(float Fill, float Progress)> frames = RunToTheGameScene(screen);

        var trailing = frames.Where(f => f.Progress < SceneLoadOperation.ActivationPoint).ToList();
        Assert.NotEmpty(trailing);
        // The fill may lead by exactly one step; 1e-5 only absorbs float rounding.
        Assert.All(trailing, f => Assert.True(f.Fill <= f.Progress + LoadingScreen.FillStep + 1e-5f, $"fill {f.Fill} ahead of progress {f.Progress}"));
        // The bar climbs one step a frame at most, never jumping while it trails.
        for (int i = 1; i < frames.Count && frames[i].Fill < 0.9f; i++)
            Assert.True(frames[i].Fill - frames[i - 1].Fill <= LoadingScreen.FillStep + 1e-5f);
    }

    [Fact]
    public void TheGameSceneWaitsUntilTheBarHasBeenFullForAMoment()
    {
        LoadingScreen screen = Start();

        List<(float Fill, float Progress)> frames = RunToTheGameScene(screen);

        int loaded = frames.FindIndex(f => f.Progress >= SceneLoadOperation.ActivationPoint);
        int full = frames.FindIndex(f => f.Fill >= 1f);
        // FindIndex gives -1 when nothing matches, so this fails if the load never got ready, if
        // the bar never filled, or if the bar was full before the load was ready.
        Assert.InRange(loaded, 0, full);
        Assert.Equal(1f, frames[^1].Fill);
        // Held at its activation point, the load waits for the bar (about 90 steps) and the second's pause.
        Assert.True(frames.Count - loaded > 60 + 60, $"the game scene came {frames.Count - loaded} frames after the load was ready");
    }

    [Fact]
    public void TheLoadStartsAfterATenthOfASecondAndLogsItsProgress()
    {
        LoadingScreen screen = Start();

        // Stops at 0.05 seconds, short of the tenth; the next run brings the total to 0.15, past
        // it.
        _host.RunSeconds(0.05f);
        Assert.Null(screen.Operation);
        _host.RunSeconds(0.1f);
        Assert.NotNull(screen.Operation);
        // The load is held back from the start, so it cannot switch scenes before the screen
        // allows it.
        Assert.False(screen.Operation!.AllowActivation);

        _host.RunFrames(3);
        IEnumerable<string> log = _host.LogSink.Entries.Select(e => e.Message);
        Assert.Contains(log, m => m.StartsWith("Progress :", StringComparison.Ordinal));
        Assert.Contains(log, m => m.StartsWith("Loading progress: ", StringComparison.Ordinal) && m.EndsWith('%'));
    }

    [Fact]
    public void AScreenWithoutABarStillLoadsTheGame()
    {
        LoadingScreen screen = Start(withBar: false);

        // The helper makes the check, and it also reads the screen's fill each frame, which has to
        // work with no bar set.
        RunToTheGameScene(screen);
    }
}
