using Eggstack.Game.Lines;
using Eggstack.Sim.Run;

namespace Eggstack.Game.Tests.Scene;

/// <summary>
/// The balance simulator plays the game itself: the same new farm played by taps on the game scene
/// ends with the coins the simulator's run ends with.
/// </summary>
public sealed class SimulatorAgainstGameTests : IDisposable
{
    private const int Seconds = 200;

    private readonly string _runFolder = Directory.CreateTempSubdirectory("eggstack-sim-run").FullName;

    [Fact]
    public void BuyingTheFirstLineAndItsWorkerByTapsEarnsWhatTheIdleRunEarns()
    {
        RunResult simulated = SimulationRun.Execute(new RunSettings("idle", Seconds, Seed: 5, _runFolder, AdsWatched: false));

        using var game = new GameBed(seed: 5);
        game.Host.RunFrames(1);
        ProductionLineController first = game.Line(0);
        game.TapPanelButton(first, "Buy");
        game.Host.RunUntil(() => first.IsInNormalState, 10);
        game.TapPlasmaBall(first);
        game.Host.RunSeconds(Seconds - (float)game.Host.Time.UnscaledTime);

        // The simulator hires a second after buying, the tapping player at once: the trucks' sales still add up alike.
        Assert.Equal(1, game.Farm.FarmLevel.Current);
        Assert.Equal(simulated.Samples[^1].Coins, (double)game.Purse.Currency.Value * Math.Pow(10, game.Purse.Currency.PowerOfTen));
    }

    public void Dispose() => Directory.Delete(_runFolder, recursive: true);
}
