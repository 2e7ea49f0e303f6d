/*
 * Runs whole production lines on a LineBed and checks when bonus bubbles appear, which bonus they
 * carry, what a tap pays and when they go back to the pool. Tests hire workers, let simulated time
 * pass, then tap bubbles or change the level, love meter or line state. The expected times rest on
 * one bubble every three seconds, and the run times stop half a second or so to either side of a
 * spawn. The expected money is four plus the line's level, since all of it is earned on the first
 * line.
 */
using Eggstack.Game.Lines;
using Eggstack.Game.Lines.States;
using System.Numerics;
using Eggstack.Game.Numbers;
using Eggstack.Game.Tests.Views.Sales;
using Eggstack.Game.Views.Sales;
using Eggstack.Game.Workers.Bonuses;

namespace Eggstack.Game.Tests.Workers.Bonuses;

public class BonusSpawnerManagerTests
{
    [Theory]
    [InlineData(1, new[] { 0 })]
    [InlineData(4, new[] { 0 })]
    [InlineData(6, new[] { 0, 5 })]
    [InlineData(11, new[] { 0, 5, 10 })]
    public void BubblesAppearOneEveryThreeSecondsOnlyAboveEveryFifthWorkerThenSpawningRests(int workers, int[] carriers)
    {
        using var bed = new LineBed();
        bed.Hire(workers);

        // Stops half a second before the last bubble is due. With 11 workers there are three
        // carriers, so at 8.5 seconds two bubbles show; four seconds later the third is up and
        // spawning has stopped.
        bed.RunSeconds(3f * carriers.Length - 0.5f);
        Assert.Equal(carriers.Length - 1, bed.ShownBubbles.Count);
        bed.RunSeconds(4f);

        Assert.Equal(carriers, bed.WorkersWithBubbles);
        Assert.False(bed.Bubbles.IsSpawning);
    }

    [Fact]
    public void TappingABubbleOfARestingLineRestartsSpawningAndTheNextBubbleComesThreeSecondsLater()
    {
        using var bed = new LineBed();
        bed.Hire(1);
        // The only place fills at about 3 seconds, and the rest of the time lets the manager find
        // no free place and stop.
        bed.RunSeconds(6.5f);
        Assert.False(bed.Bubbles.IsSpawning);

        bed.Tap(bed.ShownBubbles.Single());

        Assert.True(bed.Bubbles.IsSpawning);
        Assert.Empty(bed.ShownBubbles);
        // 2.8 seconds is just short of the interval and 3.2 just past it, so the wait is shown to
        // start at the tap.
        bed.RunSeconds(2.8f);
        Assert.Empty(bed.ShownBubbles);
        bed.RunSeconds(0.4f);
        Assert.Single(bed.ShownBubbles);
    }

    [Fact]
    public void AMoneyBubbleOfTheFirstLineAtLevelOnePaysFiveTimesTheFarmMultiplierAndPopsFive()
    {
        using var bed = new LineBed();
        // Fifty increases bring the multiplier to 2, which makes the amount paid (10) differ from
        // the bubble's own figure (5).
        for (int i = 0; i < 50; i++)
            bed.Farm.FarmCurrency.IncreaseMultiplier();
        Assert.Equal(2m, bed.Farm.FarmCurrency.CurrencyMultiplier);
        bed.Hire(1);
        bed.RunSeconds(3.5f);
        var bubble = bed.ShownBubbles.Single();
        var money = Assert.IsType<MoneyBonus>(bubble.Bonus);
        // A clone is needed because Add below changes the number it is called on, and that must
        // not be the farm's balance.
        var before = bed.Farm.FarmCurrency.Currency.Clone();
        Vector3 bubbleAt = default;
        // The position is read during the click, because the tap goes on to move the bubble back
        // under the pool.
        bubble.BonusClicked += () => bubbleAt = bubble.Transform.Position;

        bed.Tap(bubble);

        // Level 1 gives 4 + 1 = 5, and the multiplier of 2 makes it 10. The bonus and the pop's
        // text keep the 5.
        before.Add(new ECurrency(10m, 0));
        Assert.True(bed.Farm.FarmCurrency.Currency.IsEqual(before), bed.Farm.FarmCurrency.Currency.View(true));
        Assert.True(money.AmountOfMoney.IsEqual(new ECurrency(5m, 0)));
        Assert.Same(bed.BubblePool.Owner, bubble.Owner.Parent);
        MoneyPopBehaviour pop = Assert.Single(MoneyPopBed.Flying(bed.Scene));
        Assert.Equal("<sprite=0> 5", MoneyPopBed.Text(pop));
        Assert.Same(bed.Workers.Workers[0].Owner.Parent, pop.Owner.Parent);
        Assert.Equal(bubbleAt.X, pop.Transform.Position.X);
        Assert.InRange(pop.Transform.Position.Y, bubbleAt.Y, bubbleAt.Y + MoneyPopBed.Rise);
    }

    [Fact]
    public void ALoveBubbleIsOfferedWhileTheMeterIsBelowWhatTheLevelAllowsAndATapFillsItByOneWithoutAPop()
    {
        using var bed = new LineBed();
        // Hire does not lower the level, so hiring one worker leaves the line at 3 and the meter,
        // at 1, has room for love.
        bed.LevelTo(3);
        bed.Hire(1);
        bed.RunSeconds(3.5f);
        Assert.Equal(1, bed.Workers.LoveMeter);

        var bubble = bed.ShownBubbles.Single();
        Assert.IsType<LoveBonus>(bubble.Bonus);
        bed.Tap(bubble);

        Assert.Equal(2, bed.Workers.LoveMeter);
        Assert.Same(bed.BubblePool.Owner, bubble.Owner.Parent);
        Assert.Empty(MoneyPopBed.Flying(bed.Scene));
    }

    [Fact]
    public void WhenATapFillsTheMeterTheOtherShownLoveBubblesTurnIntoMoneyAtOnce()
    {
        using var bed = new LineBed();
        bed.Hire(6);
        // Six workers put the line at level 6, which allows a meter of 6. The meter starts at 1,
        // so adding 4 leaves it one short and a single tap fills it.
        bed.Workers.AddLove(4);
        Assert.Equal(5, bed.Workers.LoveMeter);
        Assert.Equal(6, bed.Workers.AvailableLove);
        // Long enough for two spawns, at workers 0 and 5.
        bed.RunSeconds(6.5f);
        var bubbles = bed.ShownBubbles;
        Assert.All(bubbles, bubble => Assert.IsType<LoveBonus>(bubble.Bonus));

        bed.Tap(bubbles[0]);

        Assert.Equal(6, bed.Workers.LoveMeter);
        var other = Assert.IsType<MoneyBonus>(bubbles[1].Bonus);
        // Level 6 gives 4 + 6 = 10.
        Assert.True(other.AmountOfMoney.IsEqual(new ECurrency(10m, 0)));
    }

    [Fact]
    public void ShownBubblesFollowTheLevelAndTheMeter()
    {
        using var bed = new LineBed();
        bed.Hire(1);
        bed.RunSeconds(3.5f);
        var bubble = bed.ShownBubbles.Single();
        Assert.IsType<MoneyBonus>(bubble.Bonus);

        // A level-up lets the meter hold more: the money bubble becomes a love bubble.
        bed.LevelTo(2);
        Assert.IsType<LoveBonus>(bubble.Bonus);

        // The meter full again: money, at the new level's value.
        bed.Workers.AddLove(1);
        var money = Assert.IsType<MoneyBonus>(bubble.Bonus);
        // Level 2 gives 4 + 2 = 6, so the bubble did not keep the 5 of level 1.
        Assert.True(money.AmountOfMoney.IsEqual(new ECurrency(6m, 0)));
        Assert.Same(bubble, bed.ShownBubbles.Single());
    }

    [Fact]
    public void ResettingTheLineReturnsEveryBubbleToThePoolAndForgetsTheWorkers()
    {
        using var bed = new LineBed();
        bed.Hire(6);
        bed.RunSeconds(6.5f);
        var bubbles = bed.ShownBubbles;
        Assert.Equal(2, bubbles.Count);

        bed.Workers.Reset();

        Assert.Empty(bed.Bubbles.BonusSpawners);
        Assert.All(bubbles, bubble =>
        {
            Assert.False(bubble.Owner.ActiveSelf);
            Assert.Same(bed.BubblePool.Owner, bubble.Owner.Parent);
        });
        // Idle equal to created means no bubble is out. The check is repeated after four seconds,
        // longer than one spawn interval, to show that nothing spawns after the reset.
        Assert.Equal(bed.BubblePool.CreatedCount, bed.BubblePool.IdleCount);
        bed.RunSeconds(4f);
        Assert.Equal(bed.BubblePool.CreatedCount, bed.BubblePool.IdleCount);
    }

    [Fact]
    public void ALineThatIsNotWorkingShowsNoBubblesUntilItsStateBecomesNormal()
    {
        using var bed = new LineBed(state: ProductionLineStateMachine.ProductionLineStates.Building);
        bed.RunSeconds(4f);
        Assert.False(bed.Bubbles.IsSpawning);

        bed.Line.StateMachine.SetState(new Normal(bed.Line.StateMachine), isInitial: false);
        // Adding a worker gives the bubble manager a worker update after the state change, and
        // spawning is expected to run from then on.
        bed.Workers.AddWorkerWithoutLove();

        Assert.True(bed.Bubbles.IsSpawning);
        bed.RunSeconds(3.5f);
        Assert.Single(bed.ShownBubbles);
    }

    [Fact]
    public void ALineLeavingNormalLosesItsBubblesAtTheNextWorkerUpdate()
    {
        using var bed = new LineBed();
        bed.Hire(1);
        bed.RunSeconds(3.5f);
        var bubble = bed.ShownBubbles.Single();

        bed.Line.StateMachine.SetState(new Upgraded(bed.Line.StateMachine, (int)ProductionLineStateMachine.ProductionLineStates.Upgraded1), isInitial: false);
        // The love is added only to cause a worker update, the moment at which the manager drops
        // the bubbles of a line that is no longer normal.
        bed.Workers.AddLove(1);

        Assert.Empty(bed.ShownBubbles);
        Assert.Empty(bed.Bubbles.BonusSpawners);
        Assert.Same(bed.BubblePool.Owner, bubble.Owner.Parent);
        bed.RunSeconds(4f);
        Assert.Empty(bed.ShownBubbles);
    }

    [Fact]
    public void ALineSwitchedOffAndOnAgainPicksUpItsSpawning()
    {
        using var bed = new LineBed();
        bed.Hire(6);
        bed.RunSeconds(3.5f);
        Assert.Single(bed.ShownBubbles);

        bed.Line.Owner.SetActive(false);
        bed.Line.Owner.SetActive(true);
        // Longer than a full interval, so the second bubble is due whether or not the timer kept
        // the half second it had before the switch.
        bed.RunSeconds(3.5f);

        Assert.Equal([0, 5], bed.WorkersWithBubbles);
    }
}
