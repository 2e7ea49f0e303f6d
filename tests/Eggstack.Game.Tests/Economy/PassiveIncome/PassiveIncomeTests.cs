/*
 * Exercises offline income through a whole running scene: leaving and returning, restarting,
 * watching ads and collecting. The bed moves the clock, the game's own pause and resume produce
 * the offers, and a recorder on the player object keeps them for the assertions. With no line open
 * the rate is 0.2 coins a second, so an hour away is worth 720, or 1,440 with an ad. Tests that
 * check payment listen to the purse's CurrencyAdded, which reports amounts after the farm
 * multiplier.
 */
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Tests.Economy.PassiveIncome;

public sealed class PassiveIncomeTests : IDisposable
{
    private static readonly TimeSpan OneHour = TimeSpan.FromHours(1);

    /// <summary>
    /// xUnit creates the class anew for each test case, so every case starts with its own host and
    /// data directory.
    /// </summary>
    private readonly PassiveIncomeBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void FirstStartOffersNothing() => Assert.Empty(_bed.Offers.Offers);

    [Theory]
    [InlineData(179, false)]
    [InlineData(180, true)]
    [InlineData(6 * 3600, true)]
    public void ReturnIsOfferedFromThreeMinutesAway(int secondsAway, bool offered)
    {
        // The threshold is inclusive: 179 seconds give no offer, 180 do.
        _bed.LeaveAndReturn(TimeSpan.FromSeconds(secondsAway));

        Assert.Equal(offered, _bed.Offers.Offers.Count == 1);
    }

    [Fact]
    public void OfferIsThePlainAmountAndTwiceItAndIsLogged()
    {
        _bed.LeaveAndReturn(OneHour);

        Assert.Equal([("720", "1.44K")], _bed.Offers.Shown);
        Assert.Contains("S: 3600 M: 720", _bed.Host.LogSink.Messages);
    }

    [Fact]
    public void StartingAgainOffersTheTimeSinceTheGameWasClosed()
    {
        _bed.Restart(OneHour + TimeSpan.FromSeconds(30));

        // 3,630 seconds × 0.2 = 726; doubled it is 1,452, which the display cuts to 1.45K.
        Assert.Equal([("726", "1.45K")], _bed.Offers.Shown);
    }

    [Fact]
    public void ClockSetBackOffersNothing()
    {
        _bed.Host.Pause();
        _bed.Host.AdvanceClock(-OneHour);
        _bed.Host.Resume();

        Assert.Empty(_bed.Offers.Offers);
    }

    [Fact]
    public void ResumeEndingARewardedAdOffersNothingAndTheNextReturnIsMeasuredAsUsual()
    {
        _bed.WatchAd(OneHour);

        Assert.Empty(_bed.Offers.Offers);
        _bed.LeaveAndReturn(TimeSpan.FromMinutes(5));
        // Five minutes × 0.2 a second = 60. Had the hour spent in the ad been counted too, the
        // offer would be 780.
        Assert.Equal([("60", "120")], _bed.Offers.Shown);
    }

    [Fact]
    public void AdPlayedMarkIsTakenByOneResumeOnly()
    {
        _bed.Income.AdPlayed();
        _bed.LeaveAndReturn(OneHour);
        Assert.Empty(_bed.Offers.Offers);

        _bed.LeaveAndReturn(OneHour);
        Assert.Single(_bed.Offers.Offers);
    }

    [Fact]
    public void EarningPaysTheOfferOnceThroughTheFarmMultiplier()
    {
        _bed.Purse.IncreaseMultiplier();
        _bed.Purse.IncreaseMultiplier();
        _bed.LeaveAndReturn(OneHour);
        var credited = new List<string>();
        _bed.Purse.CurrencyAdded += amount => credited.Add(amount.View(false));

        _bed.Income.EarnIncome(adIncome: false);
        _bed.Income.EarnIncome(adIncome: true);

        // The single entry also shows that the second call paid nothing, because the first had
        // used up the offer.
        Assert.Equal(["748"], credited); // 720 × 1.04 = 748.8
    }

    [Fact]
    public void EachNewOfferCanBeTakenAgainAndTheAdChoicePaysTwice()
    {
        _bed.LeaveAndReturn(OneHour);
        _bed.Income.EarnIncome(adIncome: false);
        _bed.LeaveAndReturn(OneHour);
        var credited = new List<string>();
        // Subscribing after the first payout keeps that one out of the list.
        _bed.Purse.CurrencyAdded += amount => credited.Add(amount.View(false));

        _bed.Income.EarnIncome(adIncome: true);

        Assert.Equal(["1.44K"], credited);
    }

    [Fact]
    public void CreditingTheOfferedNumbersLeavesTheOfferItselfAlone()
    {
        _bed.Purse.IncreaseMultiplier();
        _bed.LeaveAndReturn(OneHour);
        (ECurrency income, ECurrency adIncome) = _bed.Offers.Offers[0];

        // The popup credits the numbers it was handed, and crediting multiplies them in place.
        _bed.Purse.AddCurrency(income);
        _bed.Purse.AddCurrency(_bed.Income.CalculateAdIncome());

        Assert.Equal("1.44K", _bed.Income.CalculateAdIncome().View(false));
        Assert.Equal("1.44K", adIncome.View(false));
        var credited = new List<string>();
        _bed.Purse.CurrencyAdded += amount => credited.Add(amount.View(false));
        _bed.Income.EarnIncome(adIncome: false);
        // If crediting had altered the stored 720, this payout would be multiplied twice, giving
        // about 749.
        Assert.Equal(["734"], credited); // 720 × 1.02, not the already multiplied figure
    }
}
