using Eggstack.Game.Numbers;
using Eggstack.Game.Sales;
using Eggstack.Game.Shell;
using Eggstack.Game.Workers.Bonuses;
using Eggstack.Game.Workers.Resources;

namespace Eggstack.Game.Tests.Scene;

/// <summary>
/// Two whole games in one process, each on its own host and thread, play exactly as each does alone:
/// nothing of one scene (pools, services, art brushes) leaks into the other.
/// </summary>
public sealed class SideBySideGamesTests
{
    private const float PlaySeconds = 60f;
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);

    // Different seeds and different play, so the two games' figures differ and any crossing shows.
    public static TheoryData<Plan, Plan> Pairs => new()
    {
        { new Plan(Seed: 5, LevelUps: 0, ExtraCoins: 0m), new Plan(Seed: 9, LevelUps: 4, ExtraCoins: 5000m) },
        { new Plan(Seed: 7, LevelUps: 2, ExtraCoins: 2000m), new Plan(Seed: 7, LevelUps: 2, ExtraCoins: 2000m) },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public async Task TwoGamesOnTwoThreadsEachPlayAsTheyDoAlone(Plan left, Plan right)
    {
        Outcome leftAlone = Play(left, start: null);
        Outcome rightAlone = Play(right, start: null);

        using var start = new Barrier(2);
        Outcome[] together = await Task.WhenAll(new[] { left, right }
            .Select(plan => Task.Factory.StartNew(() => Play(plan, start), TaskCreationOptions.LongRunning)));

        Assert.Equal(leftAlone, together[0]);
        Assert.Equal(rightAlone, together[1]);
        Assert.True(leftAlone.EggsCollected > 0 && leftAlone.TrucksMade > 0, $"the minute should sell eggs: {leftAlone}");
        if (left != right)
            Assert.NotEqual(leftAlone, rightAlone);
    }

    /// <summary>Starts a game, buys the first line, levels it up, hires workers and plays a minute; <paramref name="start"/> lines the games up.</summary>
    private static Outcome Play(Plan plan, Barrier? start)
    {
        using var game = new GameBed(plan.Seed);
        game.Host.RunFrames(1);
        start?.SignalAndWait(StartTimeout);

        var first = game.Line(0);
        game.Buy(first);
        game.Host.RunFrames(2);
        if (plan.ExtraCoins > 0m)
            game.Purse.AddCurrency(new ECurrency(plan.ExtraCoins, 0));
        // Each level brings love, and love hires a worker.
        game.TapPlasmaBall(first);
        for (int i = 0; i < plan.LevelUps; i++)
        {
            game.Host.RunFrames(30);
            game.LevelUpThroughPopup(first);
            game.Host.RunFrames(30);
            game.TapPlasmaBall(first);
        }
        int collected = 0;
        game.SalesLine.Storage.ResourceAmountAdded += () => collected++;
        game.Host.RunSeconds(PlaySeconds);

        var scene = game.Scene;
        var eggs = ResourcesPool.InstanceIn(scene)!;
        var trucks = GenericObjectPool<Vehicle>.InstanceIn(scene)!;
        var bubbles = WorkerBonusPool.InstanceIn(scene)!;
        return new Outcome(
            Plain.Of(game.Purse.Currency),
            Plain.Of(game.SalesLine.Storage.ResourcesAmount),
            collected,
            first.WorkerManager.Workers.Count,
            eggs.CreatedCount,
            eggs.IdleCount,
            trucks.CreatedCount,
            trucks.IdleCount,
            bubbles.CreatedCount,
            game.Host.FramesRun);
    }

    public sealed record Plan(int Seed, int LevelUps, decimal ExtraCoins);

    private sealed record Outcome(
        decimal Coins,
        decimal EggsStored,
        int EggsCollected,
        int Workers,
        int EggsMade,
        int EggsIdle,
        int TrucksMade,
        int TrucksIdle,
        int BubblesMade,
        long Frames);
}
