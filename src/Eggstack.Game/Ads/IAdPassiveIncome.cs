namespace Eggstack.Game.Ads;

/// <summary>The offline-income offer: the ad doubles the amount (reward type "passive_income").</summary>
public interface IAdPassiveIncome : IAdBehaviour
{
    /// <summary>Pays the reward of a watched ad.</summary>
    void AdRewardPassiveIncome();
}
