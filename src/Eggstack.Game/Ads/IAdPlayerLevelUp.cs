namespace Eggstack.Game.Ads;

/// <summary>The farm level-up offer: the ad pays five times the reward (reward type "player_level_up").</summary>
public interface IAdPlayerLevelUp : IAdBehaviour
{
    /// <summary>Pays the reward of a watched ad.</summary>
    void AdRewardPlayerLevelUp();
}
