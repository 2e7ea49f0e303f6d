/*
 * Follows an Unlockable production line from locked through bought to built. Each test launches a
 * LineBed without scene lines and gets one line from Make; most then change the farm's coins, its
 * level or the host's clock and read the line's flags, dates and Built event. A timed build does
 * not finish by itself: UnlockableUpdateChecks has to be called, and it completes the line only if
 * it is bought, its unlock date has come and the farm level allows it.
 */
using Eggstack.Game.Lines;

namespace Eggstack.Game.Tests.Lines;

public class UnlockableTests
{
    [Fact]
    public void ConstructionTakesPriceUnlockLevelAndBuildTimeFromTheOrder()
    {
        using var bed = new LineBed().Launch(sceneLines: 0);
        var unlockable = Make(bed, order: 3);

        // Order 3 costs 2.4 million, written as mantissa 2.4 and power 6. DateTime.MinValue in
        // both dates means that no purchase has happened yet.
        Assert.Equal(10, unlockable.UnlockedAtLevel);
        LineAsserts.Money(2.4m, 6, unlockable.UnlockCost);
        Assert.Equal(90, unlockable.UnlockTimeInSeconds);
        Assert.False(unlockable.IsBought);
        Assert.False(unlockable.IsBuilt);
        Assert.Equal(DateTime.MinValue, unlockable.UnlockDate);
        Assert.Equal(DateTime.MinValue, unlockable.StartBuildingDate);
    }

    [Fact]
    public void BuyingPaysAndDatesTheBuildFromNow()
    {
        using var bed = new LineBed().Launch(sceneLines: 0);
        var unlockable = Make(bed, order: 1);
        // The price at order 1 is 3,000, so 100 coins remain. The clock does not move, so the
        // 30-second build is dated from the bed's start date.
        bed.GiveCoins(3100m);

        Assert.True(unlockable.CanAffordToBuy);
        Assert.True(unlockable.BuyProductionLine());

        Assert.True(unlockable.IsBought);
        LineAsserts.Money(100m, 0, bed.Farm.FarmCurrency.Currency);
        Assert.Equal(LineBed.StartDate, unlockable.StartBuildingDate);
        Assert.Equal(LineBed.StartDate.AddSeconds(30), unlockable.UnlockDate);
    }

    [Fact]
    public void ThePursesListenersAlreadySeeTheLineBought()
    {
        using var bed = new LineBed().Launch(sceneLines: 0);
        var unlockable = Make(bed, order: 1);
        bed.GiveCoins(3100m);
        // Null means that no event came. Assert.True fails on null as well, so the payment must
        // raise CurrencyChanged and IsBought must be set before it does.
        bool? boughtWhenPaid = null;
        bed.Farm.FarmCurrency.CurrencyChanged += _ => boughtWhenPaid = unlockable.IsBought;

        unlockable.BuyProductionLine();

        Assert.True(boughtWhenPaid, "what the purse's listeners offer next (a sales level) needs the line counted");
    }

    [Fact]
    public void AnUnaffordablePurchaseIsFalseAndChangesNothing()
    {
        using var bed = new LineBed().Launch(sceneLines: 0);
        var unlockable = Make(bed, order: 1);
        // One coin short of the price: the refusal must leave purse, flag and date as they were.
        bed.GiveCoins(2999m);

        Assert.False(unlockable.CanAffordToBuy);
        Assert.False(unlockable.BuyProductionLine());

        Assert.False(unlockable.IsBought);
        LineAsserts.Money(2999m, 0, bed.Farm.FarmCurrency.Currency);
        Assert.Equal(DateTime.MinValue, unlockable.UnlockDate);
    }

    [Fact]
    public void OrderZeroIsFinishedByTheFirstCheckAfterPurchaseAndBuiltOnlyOnce()
    {
        using var bed = new LineBed().Launch(sceneLines: 0);
        var unlockable = Make(bed, order: 0);
        bed.GiveCoins(600m);
        int built = 0;
        unlockable.Built += () => built++;

        // The unlock date is still DateTime.MinValue, long past, so only the missing purchase
        // keeps this check from building.
        unlockable.UnlockableUpdateChecks();
        Assert.Equal(0, built);

        Assert.True(unlockable.BuyProductionLine());
        Assert.False(unlockable.IsBuilt);
        unlockable.UnlockableUpdateChecks();
        // This call finds the line already built and must not raise Built again.
        unlockable.UnlockableUpdateChecks();

        Assert.True(unlockable.IsBuilt);
        Assert.Equal(1, built);
    }

    [Fact]
    public void TheBuildEndsWhenItsDateComesNotASecondEarlier()
    {
        using var bed = new LineBed().Launch(sceneLines: 0);
        var unlockable = Make(bed, order: 1);
        // Order 1 unlocks after two level-ups; without them the line would stay unbuilt even when
        // its time is up.
        bed.LevelUpFarm();
        bed.LevelUpFarm();
        bed.GiveCoins(3000m);
        unlockable.BuyProductionLine();

        bed.Host.AdvanceClock(TimeSpan.FromSeconds(29.9));
        unlockable.UnlockableUpdateChecks();
        Assert.False(unlockable.IsBuilt);

        // 29.9 and 0.1 seconds add up to exactly the unlock date, so the date itself already
        // counts as reached.
        bed.Host.AdvanceClock(TimeSpan.FromSeconds(0.1));
        unlockable.UnlockableUpdateChecks();
        Assert.True(unlockable.IsBuilt);
    }

    [Fact]
    public void ABoughtLineAboveTheFarmLevelNeverFinishesByTime()
    {
        using var bed = new LineBed().Launch(sceneLines: 0);
        var unlockable = Make(bed, order: 2);
        bed.GiveCoins(1m, 6);
        Assert.True(unlockable.BuyProductionLine()); // buying itself does not look at the farm level

        bed.Host.AdvanceClock(TimeSpan.FromDays(3650));
        unlockable.UnlockableUpdateChecks();

        Assert.False(unlockable.IsUnlocked);
        Assert.False(unlockable.IsBuilt);
    }

    [Fact]
    public void IsUnlockedFollowsTheFarmLevelOnEveryRead()
    {
        using var bed = new LineBed().Launch(sceneLines: 0);
        var unlockable = Make(bed, order: 1);

        // No update check runs between these reads, so the answer has to come from the current
        // farm level.
        Assert.False(unlockable.IsUnlocked);
        bed.LevelUpFarm();
        Assert.False(unlockable.IsUnlocked);
        bed.LevelUpFarm();
        Assert.True(unlockable.IsUnlocked);
    }

    [Fact]
    public void SetBoughtAndSetBuiltMarkTheLineAndOnlyBuiltIsAnnounced()
    {
        using var bed = new LineBed().Launch(sceneLines: 0);
        var unlockable = Make(bed, order: 4);
        int built = 0;
        unlockable.Built += () => built++;

        // No coins are given and the clock stands still: these setters bypass price, time and farm
        // level.
        unlockable.SetBought();
        Assert.Equal(0, built);
        unlockable.SetBuilt();

        Assert.True(unlockable.IsBought);
        Assert.True(unlockable.IsBuilt);
        Assert.Equal(1, built);
    }

    /// <summary>
    /// The same order goes to the level data and to the line, so the two always describe the same
    /// step.
    /// </summary>
    private static Unlockable Make(LineBed bed, int order) =>
        new(bed.Farm, new ProductionLineLevel(order, bed.Farm, bed.LineConfig), order, bed.LineConfig);
}
