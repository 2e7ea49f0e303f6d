/*
 * Checks the farm's purse on its own, without a scene: crediting income, paying prices, and the
 * two multipliers. Income is scaled by the lasting multiplier and by the temporary boost, then
 * added to the purse and announced. A price is taken as it stands, without either multiplier.
 * Amounts are mutable objects, so several tests check which instance is changed or handed on as
 * well as its value.
 */
using Eggstack.Game.Economy;
using Eggstack.Game.Numbers;
using static Eggstack.Game.Tests.Numbers.NumberFixtures;

namespace Eggstack.Game.Tests.Economy;

public class FarmCurrencyTests
{
    /// <summary>
    /// Builds a purse from plain text amounts, with a multiplier step of 0.02.
    /// </summary>
    private static FarmCurrency Purse(string coins = "0", string multiplier = "1") =>
        new(Coins(coins), 0.02m, Parse(multiplier));

    /// <summary>
    /// Credited is income × multiplier × boost: 100 × 1.02 × 2 = 204, and 5 × 10^48 × 1.1 × 3 =
    /// 1.65 × 10^49. A boost of 0 counts as 1, so that row still credits 102.
    /// </summary>
    [Theory]
    [InlineData("1", 1, "100", 0, "1", 2)]
    [InlineData("1.02", 1, "100", 0, "1.02", 2)]
    [InlineData("1.02", 2, "100", 0, "2.04", 2)]
    [InlineData("1.02", 0, "100", 0, "1.02", 2)]
    [InlineData("1.5", 4, "1", 20, "6", 20)]
    [InlineData("1.1", 3, "5", 48, "1.65", 49)]
    public void AddCurrencyCreditsIncomeThroughBothMultipliers(
        string multiplier, int boost, string income, int incomePower, string credited, int creditedPower)
    {
        FarmCurrency purse = Purse(multiplier: multiplier);
        purse.BoostMultiplier = boost;
        ECurrency? added = null;
        purse.CurrencyAdded += amount => added = amount;
        ECurrency value = Coins(income, incomePower);

        // Scales the passed number in place, so a caller that needs the original amount afterwards
        // must keep a clone.
        purse.AddCurrency(value);

        AssertParts(purse.Currency, credited, creditedPower);
        Assert.NotNull(added);
        AssertParts(added, credited, creditedPower);
        // The caller's own number now holds the credited amount.
        Assert.Same(value, added);
        AssertParts(value, credited, creditedPower);
    }

    [Fact]
    public void AddCurrencyRaisesAddedWithTheIncomeThenChangedWithThePurse()
    {
        FarmCurrency purse = Purse("50");
        var raised = new List<(string Name, ECurrency Number, string Shown)>();
        // The text is taken inside the handler because the number may change later, while the
        // instance is kept to check which object each event carries.
        purse.CurrencyChanged += c => raised.Add(("changed", c, c.View(false)));
        purse.CurrencyAdded += c => raised.Add(("added", c, c.View(false)));
        ECurrency income = Coins("100");

        purse.AddCurrency(income);

        Assert.Equal(["added", "changed"], raised.Select(r => r.Name));
        Assert.Same(income, raised[0].Number);
        Assert.Same(purse.Currency, raised[1].Number);
        // The purse is already credited when either event runs.
        Assert.Equal(["100", "150"], raised.Select(r => r.Shown));
    }

    /// <summary>
    /// A price equal to the purse is affordable and leaves zero. When the price is too high, Pay
    /// returns false, keeps the coins and raises no event. A successful payment raises the changed
    /// event but not the added one.
    /// </summary>
    [Theory]
    [InlineData("500", "500", true, "0")]
    [InlineData("500", "499", true, "1")]
    [InlineData("500", "501", false, "500")]
    [InlineData("0", "0", true, "0")]
    public void PayTakesAnAffordablePriceAndOnlyThen(string coins, string price, bool paid, string left)
    {
        FarmCurrency purse = Purse(coins);
        var raised = new List<string>();
        purse.CurrencyChanged += _ => raised.Add("changed");
        purse.CurrencyAdded += _ => raised.Add("added");

        // CanAfford is asked first and must take nothing, or the Pay that follows would see a
        // smaller purse.
        Assert.Equal(paid, purse.CanAfford(Coins(price)));
        Assert.Equal(paid, purse.Pay(Coins(price)));

        Assert.True(Coins(left).IsEqual(purse.Currency), purse.Currency.View(false));
        Assert.Equal(paid ? ["changed"] : [], raised);
    }

    [Fact]
    public void PayLeavesThePriceUntouched()
    {
        FarmCurrency purse = Purse("1000");
        ECurrency price = Coins("600");

        purse.Pay(price);

        // Unlike AddCurrency, Pay does not change its argument, so the same price object can be
        // shown or charged again.
        AssertParts(price, "6", 2);
        AssertParts(purse.Currency, "4", 2);
    }

    /// <summary>
    /// Anything below 2 is stored as 1, so a zero or negative factor cannot cancel or reverse
    /// income.
    /// </summary>
    [Theory]
    [InlineData(-3, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(4, 4)]
    public void BoostMultiplierBelowTwoMeansNoBoost(int set, int stored)
    {
        FarmCurrency purse = Purse();

        purse.BoostMultiplier = set;

        Assert.Equal(stored, purse.BoostMultiplier);
    }

    [Fact]
    public void IncreaseMultiplierAddsOneStepToLaterIncome()
    {
        var purse = new FarmCurrency(Coins("0"), 0.02m, 1m);
        int notices = 0;
        purse.MultiplierChanged += () => notices++;

        purse.IncreaseMultiplier();
        purse.IncreaseMultiplier();
        purse.AddCurrency(Coins("100"));

        // Steps are added, not compounded: 1 + 0.02 + 0.02 = 1.04, where compounding would give
        // 1.0404. The notice is raised once per step.
        Assert.Equal(1.04m, purse.CurrencyMultiplier);
        Assert.Equal(2, notices);
        AssertParts(purse.Currency, "1.04", 2);
    }
}
