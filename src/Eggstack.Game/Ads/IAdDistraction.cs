namespace Eggstack.Game.Ads;

/// <summary>The golden mushroom: the ad doubles its reward (reward type "golden_mushroom").</summary>
public interface IAdDistraction : IAdBehaviour
{
    /// <summary>Pays the reward of a watched ad.</summary>
    void AdRewardDistraction();
}
