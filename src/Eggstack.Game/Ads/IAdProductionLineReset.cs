namespace Eggstack.Game.Ads;

/// <summary>A line's prestige reset, performed after the ad (reward type "production_line_reset").</summary>
public interface IAdProductionLineReset : IAdBehaviour
{
    /// <summary>Pays the reward of a watched ad.</summary>
    void AdRewardProductionLineReset();
}
