using Eggstack.Game.Numbers;
using Eggstack.Game.Tests.Support;
using Income = Eggstack.Game.Economy.PassiveIncome;

namespace Eggstack.Game.Tests.Economy.PassiveIncome;

public sealed class PassiveIncomeAmountTests
{
    [Theory]
    [InlineData(2, 3600, 3600, "7.2", 4, "72.0K")] // 20 a second for an hour
    [InlineData(3, 36000, 21600, "4.32", 6, "4.32M")] // ten hours count as six
    [InlineData(3, 21600, 21600, "4.32", 6, "4.32M")]
    [InlineData(3, 21599.9, 21599, "4.3198", 6, "4.31M")] // whole seconds only, below the cap
    [InlineData(0, 180, 180, "3.6", 1, "36")] // 0.2 a second with no line open
    [InlineData(1, 180.99, 180, "3.6", 2, "360")]
    [InlineData(2, -60, -60, "0", 0, "0")] // a clock set back earns nothing
    public void AmountIsTheLinesRateTimesTheCountedSeconds(int lines, double secondsAway, int counted, string value, int power, string shown)
    {
        ECurrency income = Income.IncomeFor(lines, TimeSpan.FromSeconds(secondsAway), ShippedConfig.Farm().passiveIncomeMaxSeconds, out int seconds);

        Assert.Equal(counted, seconds);
        Assert.Equal((decimal.Parse(value, System.Globalization.CultureInfo.InvariantCulture), power), (income.Value, income.PowerOfTen));
        Assert.Equal(shown, income.View(false));
    }
}
