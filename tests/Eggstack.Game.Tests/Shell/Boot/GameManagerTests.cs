/*
 * Checks that the boot component switches the debug log off and keeps the screen on.
 */
using Eggstack.Engine.Hosting;
using Eggstack.Game.Shell.Boot;

namespace Eggstack.Game.Tests.Shell.Boot;

public sealed class GameManagerTests
{
    [Fact]
    public void BootQuietsTheDebugLogAndKeepsTheScreenOn()
    {
        using var host = new HeadlessHost();
        host.LoadScene(scene => scene.CreateObject("boot").AddComponent<GameManager>());
        // Still on after the load, so the switch is made in the first frame and not while the
        // scene is built.
        Assert.True(host.Log.Enabled);

        host.RunFrames(1);
        host.ActiveScene!.Services.Log.Info("dropped", "AdManager");

        Assert.False(host.Log.Enabled);
        Assert.True(host.KeepScreenOn);
        Assert.DoesNotContain(host.LogSink.Entries, e => e.Message == "dropped");
    }
}
