namespace Eggstack.Game.Ads;

/// <summary>
/// The reward type strings the ad network reports, one per placement. A provider routes a reward by
/// this string alone, so each ad unit must be configured with the string of its placement.
/// </summary>
public static class AdRewardTypes
{
    public const string PassiveIncome = "passive_income";
    public const string PlayerLevelUp = "player_level_up";
    public const string ProductionLineReset = "production_line_reset";
    public const string ProductionLineBuild = "production_line_build";
    public const string BoostProfit = "boost_profit";
    public const string BoostFever = "boost_fever";
    public const string GoldenMushroom = "golden_mushroom";
}
