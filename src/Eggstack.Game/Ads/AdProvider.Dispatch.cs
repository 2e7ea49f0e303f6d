using Eggstack.Engine.Ads;

namespace Eggstack.Game.Ads;

public sealed partial class AdProvider
{
    /// <summary>
    /// Hands what the network reported since the last frame to the presenter: loaded, opened, closed
    /// (followed at once by a fresh request of the same unit), then every earned reward. An answer that
    /// lands while this runs is handled in the next frame.
    /// </summary>
    private void DispatchAdEvents()
    {
        if (Take(ref _adLoaded))
            AdLoaded?.Invoke();
        if (Take(ref _adOpened))
            AdOpened?.Invoke();
        if (Take(ref _adClosed))
        {
            AdClosed?.Invoke();
            if (_adUnit is not null)
                RequestAd(_adUnit);
        }
        while (_rewards.TryDequeue(out AdReward reward))
        {
            RewardForAd(reward);
            AdRewarded?.Invoke();
            Services.Log.Info("[INVOKE] AdRewarded", AdManager.LogFilter);
        }
    }

    private static bool Take(ref int flag) => Interlocked.Exchange(ref flag, 0) == 1;

    /// <summary>Calls the reward operation that the reward type names; the placement is not consulted.</summary>
    private void RewardForAd(AdReward reward)
    {
        Services.Log.Info("AdReward: " + reward.Type + " [" + _adUnit + "]", AdManager.LogFilter);
        switch (Deliver(reward.Type, _adBehaviour))
        {
            case Delivery.UnknownType:
                Services.Log.Info("No one handled reward", AdManager.LogFilter);
                break;
            case Delivery.NotOffered:
                Services.Log.Warning(
                    $"Reward \"{reward.Type}\" dropped: {_adBehaviour?.ToString() ?? "no presenter"} beside {this} does not offer it",
                    AdManager.LogFilter);
                break;
        }
    }

    private static Delivery Deliver(string? rewardType, IAdBehaviour? presenter) => rewardType switch
    {
        AdRewardTypes.PassiveIncome => Pay<IAdPassiveIncome>(presenter, p => p.AdRewardPassiveIncome()),
        AdRewardTypes.PlayerLevelUp => Pay<IAdPlayerLevelUp>(presenter, p => p.AdRewardPlayerLevelUp()),
        AdRewardTypes.ProductionLineReset => Pay<IAdProductionLineReset>(presenter, p => p.AdRewardProductionLineReset()),
        AdRewardTypes.ProductionLineBuild => Pay<IAdProductionLineBuildAd>(presenter, p => p.AdRewardProductionLineBuild()),
        AdRewardTypes.BoostProfit => Pay<IAdBoostProfit>(presenter, p => p.AdRewardBoostProfit()),
        AdRewardTypes.BoostFever => Pay<IAdBoostFever>(presenter, p => p.AdRewardBoostFever()),
        AdRewardTypes.GoldenMushroom => Pay<IAdDistraction>(presenter, p => p.AdRewardDistraction()),
        _ => Delivery.UnknownType,
    };

    private static Delivery Pay<T>(IAdBehaviour? presenter, Action<T> reward) where T : class, IAdBehaviour
    {
        if (presenter is not T placement)
            return Delivery.NotOffered;
        reward(placement);
        return Delivery.Paid;
    }

    private enum Delivery
    {
        Paid,
        NotOffered,
        UnknownType,
    }
}
