/*
 * Buys the first line in a fresh game, runs three seconds and writes the guide's step, its first
 * hint's flags and rectangle, and the ball's state to the test output. It asserts nothing, so only
 * an exception can fail it.
 */
using Eggstack.Game.Shell.Tutorial;
using Eggstack.Game.Tests.Scene;
using Eggstack.Engine.Ui;
using Xunit.Abstractions;

namespace Eggstack.Game.Tests.Shell.Tutorial;

public sealed class ProbeTests(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        using var game = new GameBed();
        game.Host.RunFrames(1);
        game.TapPanelButton(game.Line(0), "Buy");
        game.Host.RunSeconds(3);
        // Inactive objects are included, so a guide that has switched itself off is still found.
        var m = game.Scene.FindObjectOfType<TutorialManager>(true)!;
        output.WriteLine($"step {m.CurrentStep} lines {game.Lines.productionLines.Count} active {m.steps[0].ActiveSelf} {m.steps[0].ActiveInHierarchy}");
        var r = m.steps[0].GetComponent<UiRect>()!;
        output.WriteLine($"rect {r.ScreenRectangle} popups {game.Popups.IsAnyPopupVisible}");
        var ball = game.Line(0).Owner.GetComponentInChildren<Eggstack.Game.Workers.Plasma.PlasmaBallBehaviour>(true);
        output.WriteLine($"ball {ball?.PlasmaState}");
    }
}
