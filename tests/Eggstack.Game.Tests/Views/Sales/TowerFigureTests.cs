/*
 * Checks that a TowerFigure exposes its configured animation names and the animator and player of
 * its own object, and that it rejects names it cannot use. The Tower helper builds the object with
 * its rig; the figure does its work when the first frame runs, not while the scene loads.
 */
using Eggstack.Engine.Animation;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Scene;
using Eggstack.Game.Scene.Art.Props;
using Eggstack.Game.Views.Sales;

namespace Eggstack.Game.Tests.Views.Sales;

public sealed class TowerFigureTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheGateTowersRigLightsAndDimsUnderTheNamesTheGatePlays()
    {
        TowerFigure figure = null!;
        _host.LoadScene(scene => figure = Tower(scene, GateTowerArt.Rig, GateDetector.OnAnimation, GateDetector.OffAnimation));
        _host.RunFrames(1);

        Assert.Equal((GateDetector.OnAnimation, GateDetector.OffAnimation), (figure.OnAnimation, figure.OffAnimation));
        Assert.Same(figure.GetComponent<RigAnimator>(), figure.Animator);
        Assert.Same(figure.Animator!.Player, figure.Player);
    }

    /// <summary>
    /// One wrong name is enough to fail: the first row has an unknown lit animation, the second a
    /// good one with no dimmed one.
    /// </summary>
    [Theory]
    [InlineData("glow", "off")]
    [InlineData("on", null)]
    public void ARigWithoutEitherAnimationFailsAtTheFirstFrame(string? on, string? off)
    {
        _host.LoadScene(scene => Tower(scene, GateTowerArt.Rig, on, off));

        // Loading stays outside the assertion, so an exception thrown there would fail the test.
        // The message has to name the rig.
        var error = Assert.Throws<InvalidOperationException>(() => _host.RunFrames(1));
        Assert.Contains("gate tower", error.Message);
    }

    private static TowerFigure Tower(SceneGraph scene, RigData rig, string? on, string? off)
    {
        SceneObject tower = scene.CreateObject("tower");
        tower.AddComponent<RigAnimator>().SetRig(rig);
        var figure = tower.AddComponent<TowerFigure>();
        figure.onAnimation = on;
        figure.offAnimation = off;
        return figure;
    }
}
