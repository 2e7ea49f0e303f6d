/*
 * Covers a single bubble place: which workers have one, how a bubble is shown, changed, tapped and
 * returned, and what a tap pays. Each test takes a spawner from a BubbleBed and spawns bonuses by
 * hand, so no timer or line state is involved. Love goes to a LoveCounter and money to a
 * FarmCurrency made by Purse, which lets the payment be read directly. Pool counts and parents
 * show whether a bubble is out or back.
 */
using System.Numerics;
using Eggstack.Game.Economy;
using Eggstack.Game.Numbers;
using Eggstack.Game.Workers.Bonuses;

namespace Eggstack.Game.Tests.Workers.Bonuses;

public class WorkerBonusSpawnerTests
{
    [Fact]
    public void OnlyEveryFifthWorkerFromTheFirstCarriesBubbles()
    {
        // Twelve workers reach past the third carrier at index 10, so the gaps between carriers
        // are covered as well.
        using var bed = new BubbleBed(workers: 12);

        var carriers = bed.Spawners.Select((spawner, index) => (spawner, index))
            .Where(pair => pair.spawner.CanSpawnBonus)
            .Select(pair => pair.index);

        Assert.Equal([0, 5, 10], carriers);
    }

    [Fact]
    public void ASpawnedBubbleFloatsAtTheSpawnPointUnderItsWorkerAndBlocksAnotherSpawn()
    {
        using var bed = new BubbleBed();
        var spawner = bed.Spawners[0];

        var bubble = spawner.SpawnBonus(new LoveBonus(new LoveCounter()));

        Assert.Same(spawner.Owner, bubble.Owner.Parent);
        // The spawn point is local to the worker, so it is turned into world space before it is
        // compared.
        Assert.Equal(spawner.Transform.TransformPoint(BubbleBed.SpawnPoint), bubble.Transform.Position);
        Assert.True(bubble.Owner.ActiveInHierarchy);
        Assert.True(spawner.HasActiveBonus);
        Assert.False(spawner.CanSpawnBonus);
        Assert.Same(BubbleBed.LoveLook, bubble.Renderer!.Sprite);
    }

    [Fact]
    public void ChangingTheBonusRedecidesTheShownBubbleInPlace()
    {
        using var bed = new BubbleBed();
        var spawner = bed.Spawners[0];
        var bubble = spawner.SpawnBonus(new LoveBonus(new LoveCounter()));
        var money = new MoneyBonus(Purse(), new ECurrency(5m, 0));

        spawner.ChangeBonus(money);

        // The place keeps the same bubble object; only its bonus and sprite are replaced.
        Assert.Same(bubble, spawner.ActiveBonus);
        Assert.Same(money, bubble.Bonus);
        Assert.Same(BubbleBed.MoneyLook, bubble.Renderer!.Sprite);
    }

    [Fact]
    public void DestroyingTheActiveBonusReturnsItToThePoolAndFreesThePlace()
    {
        using var bed = new BubbleBed(warmup: 1);
        var spawner = bed.Spawners[0];
        var bubble = spawner.SpawnBonus(new LoveBonus(new LoveCounter()));

        spawner.DestroyActiveBonus();
        // The second call finds no bubble and must do nothing; returning the same one twice would
        // upset the idle count of 1 checked below.
        spawner.DestroyActiveBonus();

        Assert.False(spawner.HasActiveBonus);
        Assert.True(spawner.CanSpawnBonus);
        Assert.False(bubble.Owner.ActiveSelf);
        Assert.Same(bed.Pool.Owner, bubble.Owner.Parent);
        Assert.Equal(1, bed.Pool.IdleCount);
    }

    [Fact]
    public void SpawningOverAShownBubbleSendsTheOldOneBackFirst()
    {
        using var bed = new BubbleBed(warmup: 2);
        var spawner = bed.Spawners[0];
        var first = spawner.SpawnBonus(new LoveBonus(new LoveCounter()));

        var second = spawner.SpawnBonus(new LoveBonus(new LoveCounter()));

        Assert.NotSame(first, second);
        Assert.False(first.Owner.ActiveSelf);
        // Two bubbles were warmed up and one is showing, so one idle bubble means the first was
        // returned and no third was made.
        Assert.Equal(1, bed.Pool.IdleCount);
        Assert.Same(second, spawner.ActiveBonus);
    }

    [Fact]
    public void ALoveBubbleTappedPaysOneLoveAndGoesBackToThePool()
    {
        using var bed = new BubbleBed();
        var spawner = bed.Spawners[0];
        var love = new LoveCounter();
        var bubble = spawner.SpawnBonus(new LoveBonus(love));

        bed.Tap(bubble);

        Assert.Equal(1, love.Love);
        Assert.False(spawner.HasActiveBonus);
        Assert.False(bubble.Owner.ActiveSelf);
        Assert.Same(bed.Pool.Owner, bubble.Owner.Parent);
    }

    [Fact]
    public void AMoneyBubbleTappedPaysItsValueTimesTheFarmMultiplierAndKeepsItsOwnFigure()
    {
        using var bed = new BubbleBed();
        var spawner = bed.Spawners[0];
        // The balance starts at 100 and the multiplier is 2, so a bubble worth 5 should leave 110.
        var purse = Purse(multiplier: 2m);
        var bonus = new MoneyBonus(purse, new ECurrency(5m, 0));
        var bubble = spawner.SpawnBonus(bonus);
        string? coinsWhenClicked = null;
        // Records the balance at the moment of the click, which shows whether listeners run before
        // or after the payment.
        bubble.BonusClicked += () => coinsWhenClicked = purse.Currency.View(false);

        bed.Tap(bubble);

        // The listeners run before the payment; the farm then adds 5 x 2.
        Assert.Equal("100", coinsWhenClicked);
        Assert.True(purse.Currency.IsEqual(new ECurrency(110m, 0)));
        Assert.True(bonus.AmountOfMoney.IsEqual(new ECurrency(5m, 0)));
        Assert.False(spawner.HasActiveBonus);
    }

    [Fact]
    public void ABubbleBackInThePoolNoLongerFreesItsOldPlaceWhenPulledAgain()
    {
        // Six workers are needed for a second carrier, at index 5. With one warm bubble, the sixth
        // worker must receive the very bubble the first gave back.
        using var bed = new BubbleBed(workers: 6, warmup: 1);
        var first = bed.Spawners[0];
        var sixth = bed.Spawners[5];
        var love = new LoveCounter();
        var bubble = first.SpawnBonus(new LoveBonus(love));
        first.DestroyActiveBonus();

        var again = sixth.SpawnBonus(new LoveBonus(love));
        // The first place is filled again with another bubble. If the reused one were still tied
        // to its old place, tapping it would empty this place too.
        first.SpawnBonus(new LoveBonus(love));
        bed.Tap(again);

        Assert.Same(bubble, again);
        Assert.False(sixth.HasActiveBonus);
        Assert.True(first.HasActiveBonus);
        // One tap pays once, although the bubble has been spawned at two places.
        Assert.Equal(1, love.Love);
    }

    /// <summary>
    /// A new purse for each call, holding 100, so tests do not see each other's payments.
    /// </summary>
    private static FarmCurrency Purse(decimal multiplier = 1m) => new(new ECurrency(100m, 0), 0.02m, multiplier);
}
