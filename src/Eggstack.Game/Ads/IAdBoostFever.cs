namespace Eggstack.Game.Ads;

/// <summary>Fever time at the higher speed, started after the ad (reward type "boost_fever").</summary>
public interface IAdBoostFever : IAdBehaviour
{
    /// <summary>Pays the reward of a watched ad.</summary>
    void AdRewardBoostFever();
}
