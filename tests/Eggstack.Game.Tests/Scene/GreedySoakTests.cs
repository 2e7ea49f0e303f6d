using System.Globalization;
using Eggstack.Engine.Platform;
using Eggstack.Engine.Scene;
using Eggstack.Game.Lines;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Tests.Scene;

/// <summary>
/// A simulated day of greedy play through the whole game scene, played as an idle game is: the
/// player comes back every hour (offline income, finished builds and ended boosts waiting) and plays
/// a minute in long frames with the wall clock moving along. Every simulated second of play, nothing
/// the farm counts has gone below zero, the scene has not grown past what a full farm holds, and the
/// debug log has no error.
/// </summary>
public sealed class GreedySoakTests
{
    private const int Sessions = 24;
    private const int SecondsPlayedEachSession = 120;
    private static readonly TimeSpan SessionInterval = TimeSpan.FromHours(1);

    // A farm grows a line at a time: the scene holds about 110 objects of its own and 37 for each
    // full line (workers, bubbles, bolts, pooled eggs and pops); the bounds leave more than twice that.
    private const int MostObjectsOfTheFarm = 300;
    private const int MostObjectsPerLine = 100;
    private const int MostTravellingEggsPerLine = 40;
    private const int MostTrucksOnTheRoad = 20;
    private const int MostVisiblePopups = 3;

    [Fact]
    [Trait("Category", "Soak")]
    public void ADayOfGreedyPlayKeepsEveryCountAtZeroOrMoreAndTheSceneBounded()
    {
        using var game = new GameBed();
        game.Host.RunFrames(1);
        game.FinishTutorial();
        var player = new GreedyPlayer(game);
        var frames = new SeededRandom(11);

        for (int session = 0; session < Sessions; session++)
        {
            if (session > 0)
                game.Restart(SessionInterval - TimeSpan.FromSeconds(SecondsPlayedEachSession));
            game.Scene.Services.Log.Enabled = true;
            game.Host.MaxFrameDelta = 1f;
            double played = 0;
            for (int second = 1; second <= SecondsPlayedEachSession; second++)
            {
                while (played < second)
                {
                    float frame = frames.Range(0.25f, 1f);
                    game.Host.AdvanceClock(TimeSpan.FromSeconds(frame));
                    game.Host.RunFrames(1, frame);
                    played += frame;
                }
                player.PlayOneTurn();
                if (Broken(game) is { } broken)
                    Assert.Fail($"In hour {session + 1}, {played:0.0} s into play: {broken}\n{StateOf(game)}");
            }
        }
    }

    // The first invariant that no longer holds, or null.
    private static string? Broken(GameBed game)
    {
        if (game.Host.LogSink.Entries.FirstOrDefault(IsError) is { Message: { } error })
            return "the log has an error: " + error;
        if (game.Purse.Currency.Value < 0m)
            return "the coins are negative";
        if (game.SalesLine.Storage.ResourcesAmount.Value < 0m)
            return "the stored eggs are negative";
        foreach (ProductionLineController line in game.Lines.productionLines)
        {
            if (line.Level.Current < 1 || line.WorkerManager.NumberOfWorkers < 0 || line.WorkerManager.LoveMeter < 0)
                return $"line {line.Owner.SiblingIndex} counts below zero";
        }
        int lines = game.Lines.productionLines.Count;
        int objects = game.Scene.Roots.Sum(CountOf);
        if (objects > MostObjectsOfTheFarm + MostObjectsPerLine * lines)
            return $"the scene holds {objects} objects";
        if (game.TrucksOnTheRoad.Count > MostTrucksOnTheRoad)
            return $"{game.TrucksOnTheRoad.Count} trucks are on the road";
        if (game.TravellingEggs.Count > MostTravellingEggsPerLine * lines)
            return $"{game.TravellingEggs.Count} eggs are on their way";
        if (game.Popups.VisiblePopups.Count > MostVisiblePopups)
            return $"{game.Popups.VisiblePopups.Count} popups are open";
        return null;
    }

    private static bool IsError(LogEntry entry) =>
        entry.Level == LogLevel.Error || entry.Message.Contains("exception", StringComparison.OrdinalIgnoreCase);

    private static int CountOf(SceneObject sceneObject) => 1 + sceneObject.Children.Sum(CountOf);

    private static string StateOf(GameBed game) => string.Create(CultureInfo.InvariantCulture,
        $"""
        coins {Text(game.Purse.Currency)}, farm level {game.Farm.FarmLevel.Current}, sales level {game.SalesLine.Level.Current}, stored {Text(game.SalesLine.Storage.ResourcesAmount)}
        lines: {string.Join(", ", game.Lines.productionLines.Select(l => $"{l.StateMachine.ActualState} L{l.Level.Current} W{l.WorkerManager.NumberOfWorkers}"))}
        scene objects {game.Scene.Roots.Sum(CountOf)}, trucks {game.TrucksOnTheRoad.Count}, eggs {game.TravellingEggs.Count}, popups {game.Popups.VisiblePopups.Count}
        """);

    private static string Text(EHighNotationNumbers number) => string.Create(CultureInfo.InvariantCulture, $"{number.Value}e{number.PowerOfTen}");
}
