using Eggstack.Game.Lines;
using States = Eggstack.Game.Lines.ProductionLineStateMachine.ProductionLineStates;

namespace Eggstack.Game.Tests.Scene;

/// <summary>A farm taller than the view: the lines below it earn as well as the ones in it.</summary>
public sealed class LinesOutOfViewTests : IDisposable
{
    private const int Lines = 30;

    private readonly GameBed _game = new();

    public void Dispose() => _game.Dispose();

    // The camera stays at the top all along, so most lines are bought, built and staffed without ever
    // being on screen. At level 1 a line of order n makes 2 × 10^(n + 1) eggs a load: the power of ten
    // of an egg tells which line laid it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryLineOfAThirtyLineFarmEarnsWithTheCameraAtTheTop(bool restarted)
    {
        GrowFarm();
        if (restarted)
            _game.Restart(TimeSpan.FromSeconds(1));

        var linesSeen = new HashSet<int>();
        for (int frame = 0; frame < 21 * 60; frame++)
        {
            _game.Host.RunFrames(1);
            foreach (var egg in _game.TravellingEggs)
                linesSeen.Add(egg.Amount.PowerOfTen - 1);
        }

        Assert.Equal(Enumerable.Range(0, Lines), linesSeen.Order());
    }

    // Each line bought as soon as the farm's level allows it, built at once by its ad, with one worker.
    private void GrowFarm()
    {
        _game.Host.RunFrames(1);
        for (int order = 0; order < Lines; order++)
        {
            ProductionLineController line = _game.Line(order);
            _game.BuyAndBuild(line);
            line.WorkerManager.AddLove(1);
            line.WorkerManager.AddWorkerUsingLove();
            Assert.Equal((States.Normal, 1), (line.StateMachine.ActualState, line.WorkerManager.NumberOfWorkers));
        }
        Assert.False(_game.Line(Lines - 1).GetComponent<Engine.Rendering.Renderer>()!.IsVisible);
    }
}
