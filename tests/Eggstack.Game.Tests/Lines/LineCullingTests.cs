using System.Globalization;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;
using Eggstack.Game.Lines;
using Eggstack.Game.Tests.Scene;

namespace Eggstack.Game.Tests.Lines;

// A line out of view is skipped whole by the visibility check and its colliders sleep; the farm must
// play exactly as when every line was walked and stepped.
public sealed class LineCullingTests
{
    // More than the first view shows, so the lower ones work off screen.
    private const int WorkingLines = 7;
    private const int WorkersPerLine = 4;
    private const int ThreeMinutes = 3 * 60 * 60;

    [Fact]
    public void AFarmWithLinesOffScreenPlaysTheSameWithAndWithoutCulling()
    {
        using GameBed culled = WorkingFarm();
        using GameBed walked = WorkingFarm();
        foreach (CullingGroup group in walked.Scene.FindObjectsOfType<CullingGroup>())
            group.IsEnabled = false;

        culled.Host.RunFrames(ThreeMinutes);
        walked.Host.RunFrames(ThreeMinutes);

        Assert.Contains(culled.Lines.productionLines, line => !line.GetComponent<CullingGroup>()!.IsInView);
        Assert.Equal(Summary(walked), Summary(culled));
    }

    [Fact]
    public void EverythingALineDrawsStaysWithinItsCullingBounds()
    {
        using GameBed game = WorkingFarm();
        for (int second = 0; second < 30; second++)
        {
            game.Host.RunFrames(60);
            foreach (ProductionLineController line in game.Lines.productionLines)
            {
                Bounds2D bounds = line.GetComponent<CullingGroup>()!.WorldBounds;
                foreach (Renderer renderer in line.GetComponentsInChildren<Renderer>())
                {
                    Bounds2D drawn = renderer.WorldBounds;
                    Assert.True(bounds.Contains(drawn.Min) && bounds.Contains(drawn.Max), $"{renderer.Owner.Name} of {line.Owner.Name} draws at {drawn}, outside {bounds}.");
                }
            }
        }
    }

    /// <summary>Seven lines of four workers, the lower ones off screen, one frame in.</summary>
    internal static GameBed WorkingFarm()
    {
        var game = new GameBed();
        game.FinishTutorial();
        for (int order = 0; order < WorkingLines; order++)
        {
            ProductionLineController line = game.Line(order);
            game.BuyAndBuild(line);
            // A line takes a worker more with each level.
            while (line.Level.Current < WorkersPerLine)
            {
                game.Purse.AddCurrency(line.Level.LevelUpCost());
                line.Level.LevelUp();
            }
            while (line.WorkerManager.NumberOfWorkers < WorkersPerLine)
            {
                line.WorkerManager.AddLove(1);
                line.WorkerManager.AddWorkerUsingLove();
            }
        }
        game.Host.RunFrames(1);
        return game;
    }

    private static string Summary(GameBed game) => string.Create(CultureInfo.InvariantCulture,
        $"coins {game.Purse.Currency.Value}e{game.Purse.Currency.PowerOfTen}, " +
        $"storage {game.SalesLine.Storage.ResourcesAmount.Value}e{game.SalesLine.Storage.ResourcesAmount.PowerOfTen}, " +
        $"{game.TravellingEggs.Count} eggs, {game.TrucksOnTheRoad.Count} trucks, " +
        $"contacts {game.Scene.Physics.ContactCount}");
}
