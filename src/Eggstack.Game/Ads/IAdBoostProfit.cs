namespace Eggstack.Game.Ads;

/// <summary>The profit boost, started after the ad (reward type "boost_profit").</summary>
public interface IAdBoostProfit : IAdBehaviour
{
    /// <summary>Pays the reward of a watched ad.</summary>
    void AdRewardBoostProfit();
}
