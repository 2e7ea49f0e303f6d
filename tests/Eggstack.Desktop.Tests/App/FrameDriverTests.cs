using System.Numerics;
using Eggstack.Desktop.App;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Scene;

namespace Eggstack.Desktop.Tests.App;

public sealed class FrameDriverTests : IDisposable
{
    private static readonly PointerSnapshot Pointer = new(new Vector2(10, 20), false, 0f);

    private readonly HeadlessHost _host = new();
    private readonly AppNoticeRecorder _recorder;

    public FrameDriverTests()
    {
        _host.LoadScene(scene => scene.CreateObject("Recorder").AddComponent<AppNoticeRecorder>());
        _recorder = _host.ActiveScene!.FindObjectOfType<AppNoticeRecorder>()!;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void MinimisingPausesOnceAndHoldsTheGameUntilRestored()
    {
        var driver = new FrameDriver(_host);
        driver.Step(minimised: false, 0.0, Pointer);

        bool[] ran = [driver.Step(true, 1.0, Pointer), driver.Step(true, 2.0, Pointer), driver.Step(true, 3.0, Pointer)];
        long framesWhileMinimised = _recorder.Frames;

        Assert.All(ran, Assert.False);
        Assert.Equal(["paused"], _recorder.Notices);
        Assert.True(driver.IsPaused);

        driver.Step(minimised: false, 500.0, Pointer);

        Assert.Equal(["paused", "resumed"], _recorder.Notices);
        Assert.Equal(framesWhileMinimised + 1, _recorder.Frames);
        Assert.False(driver.IsPaused);
    }

    [Fact]
    public void TimeSpentMinimisedIsNeverHandedToTheGame()
    {
        var driver = new FrameDriver(_host);
        driver.Step(false, 0.0, Pointer);
        driver.Step(false, 0.016, Pointer);
        driver.Step(true, 0.032, Pointer);
        double before = _host.Time.UnscaledTime;

        driver.Step(false, 3600.0, Pointer);
        driver.Step(false, 3600.016, Pointer);

        Assert.Equal(0.016, _host.Time.UnscaledTime - before, precision: 4);
    }

    [Fact]
    public void ALongStallBecomesOneOrdinaryStep()
    {
        var driver = new FrameDriver(_host);
        driver.Step(false, 0.0, Pointer);
        double before = _host.Time.UnscaledTime;

        driver.Step(false, 30.0, Pointer);

        Assert.Equal(_host.MaxFrameDelta, _host.Time.UnscaledTime - before, precision: 4);
    }

    [Fact]
    public void AFixedFrameLengthIgnoresTheClock()
    {
        var driver = new FrameDriver(_host, fixedFrameSeconds: 0.05f);

        driver.Step(false, 0.0, Pointer);
        driver.Step(false, 7.0, Pointer);

        Assert.Equal(0.1, _host.Time.UnscaledTime, precision: 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void QuittingDeliversTheQuitNoticeInOneLastFrame(bool minimisedFirst)
    {
        var driver = new FrameDriver(_host);
        driver.Step(false, 0.0, Pointer);
        if (minimisedFirst)
            driver.Step(true, 1.0, Pointer);

        driver.Quit(Pointer);

        Assert.Equal("quitting", _recorder.Notices[^1]);
    }

    private sealed class AppNoticeRecorder : Component
    {
        public List<string> Notices { get; } = [];
        public long Frames { get; private set; }

        protected override void OnFrame() => Frames++;
        protected override void OnAppPaused(bool paused) => Notices.Add(paused ? "paused" : "resumed");
        protected override void OnAppQuitting() => Notices.Add("quitting");
    }
}
