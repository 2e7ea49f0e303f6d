/*
 * Checks the farm header's texts, progress bar and level-up button against what the purse and the
 * farm do. HeaderBed supplies the header and the actions on it, and the tests read the labels
 * straight after each action. Level one asks for 500 coins, which is the base of the fractions and
 * remainders expected here. The last test runs two beds one after the other on a shared data
 * directory to check a restart.
 */
using System.Globalization;
using Eggstack.Game.Numbers;
using Eggstack.Game.Tests.Save;
using Eggstack.Game.Views.Header;

namespace Eggstack.Game.Tests.Views.Header;

public sealed class FarmHeaderTests : IDisposable
{
    private readonly HeaderBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void NewFarmShowsNoCoinsLevelOneTheFirstRequirementAndAnEmptyBar()
    {
        Assert.Equal("<sprite=0> 0", _bed.Coins);
        Assert.Equal("level<br>1", _bed.Header.farmLevel!.Text);
        Assert.Equal("Collect 500 coins", _bed.Requirement);
        Assert.Equal("x1.00", _bed.Header.incomeMultiplier!.Text);
        Assert.Equal(0f, _bed.Header.progressBarFill!.FillAmount);
        Assert.False(_bed.LevelUpButton.IsInteractable);
    }

    [Fact]
    public void IncomeLowersTheRequirementAndFillsTheBarInTheSameUpdate()
    {
        // 125 of the 500 coins leave 375 and fill the bar to 125 / 500 = 0.25.
        _bed.Earn(125);

        Assert.Equal("<sprite=0> 125", _bed.Coins);
        Assert.Equal("Collect 375 coins", _bed.Requirement);
        Assert.Equal(0.25f, _bed.Header.progressBarFill!.FillAmount, 3);
        Assert.False(_bed.LevelUpButton.IsInteractable);
    }

    [Fact]
    public void EarningTheLastCoinsAsksForTheLevelUpFillsTheBarAndEnablesTheButtonAtOnce()
    {
        // Stops one coin short, so the next coin alone must change text, bar and button.
        _bed.Earn(499);
        Assert.Equal("Collect 1 coins", _bed.Requirement);

        _bed.Earn(1);

        Assert.Equal("Click level up button", _bed.Requirement);
        Assert.Equal(1f, _bed.Header.progressBarFill!.FillAmount);
        Assert.True(_bed.LevelUpButton.IsInteractable);
    }

    [Fact]
    public void PaymentsRedrawTheCoinsButNeverRaiseTheRequirement()
    {
        // Progress counts income, not the balance: 300 earned leave 200 to collect, though paying
        // 250 leaves only 50 in the purse.
        _bed.Earn(300);
        Assert.True(_bed.Purse.Pay(new ECurrency(250, 0)));

        Assert.Equal("<sprite=0> 50", _bed.Coins);
        Assert.Equal("Collect 200 coins", _bed.Requirement);
    }

    /// <summary>
    /// Each reset adds 0.02 to the starting 1, so 50 resets give 2.00.
    /// </summary>
    [Theory]
    [InlineData(0, "x1.00")]
    [InlineData(1, "x1.02")]
    [InlineData(2, "x1.04")]
    [InlineData(50, "x2.00")]
    public void MultiplierLabelFollowsEveryLineReset(int resets, string expected)
    {
        for (int i = 0; i < resets; i++)
            _bed.Purse.IncreaseMultiplier();

        Assert.Equal(expected, _bed.Header.incomeMultiplier!.Text);
    }

    /// <summary>
    /// 1.005 tells the rounding apart: half away from zero gives 1.01, half to even would give
    /// 1.00. The German culture would write a decimal comma if the text followed the locale.
    /// </summary>
    [Theory]
    [InlineData("1", "x1.00")]
    [InlineData("1.005", "x1.01")]
    [InlineData("1.015", "x1.02")]
    [InlineData("1.0049", "x1.00")]
    [InlineData("12.5", "x12.50")]
    [InlineData("0.999", "x1.00")]
    [UseCulture("de-DE")]
    public void MultiplierHasTwoDecimalsRoundedHalfAwayFromZeroWithAPointInAnyLocale(string multiplier, string expected) =>
        Assert.Equal(expected, Farm.MultiplierText(decimal.Parse(multiplier, CultureInfo.InvariantCulture)));

    [Fact]
    public void LevelUpShowsTheNewLevelAndTheNextRequirement()
    {
        _bed.LevelUpByTap();

        Assert.Equal("level<br>2", _bed.Header.farmLevel!.Text);
        Assert.Equal("Collect 1.70K coins", _bed.Requirement);
        Assert.Equal(0f, _bed.Header.progressBarFill!.FillAmount);
        Assert.False(_bed.LevelUpButton.IsInteractable);
    }

    [Fact]
    public void ARestartedFarmIsDrawnFromItsSaveAndKeepsFollowingTheLoadedPurse()
    {
        // A fresh directory name for each run keeps earlier saves out of the test.
        string data = Path.Combine(Path.GetTempPath(), "eggstack-header", Guid.NewGuid().ToString("N"));
        try
        {
            // The first bed quits and is disposed before the second opens the same directory, so
            // the two never hold it together.
            using (var first = new HeaderBed(dataDirectory: data))
            {
                first.Purse.IncreaseMultiplier();
                first.LevelUpByTap().GetButton(0)!.Press();
                first.Host.Quit();
            }

            using var second = new HeaderBed(dataDirectory: data);
            Assert.Equal("level<br>2", second.Header.farmLevel!.Text);
            Assert.Equal("x1.02", second.Header.incomeMultiplier!.Text);
            Assert.Equal("<sprite=0> " + second.Purse.Currency.View(false), second.Coins);
            Assert.Equal("Collect 1.59K coins", second.Requirement);

            // 100 more coins take 1.59K to 1.49K, which shows that the header listens to the
            // loaded purse and did not just draw it once.
            second.Earn(100);
            Assert.Equal("Collect 1.49K coins", second.Requirement);
        }
        finally
        {
            // The second bed is disposed when the try block ends, so it has let go of the
            // directory by now.
            Directory.Delete(data, recursive: true);
        }
    }
}
