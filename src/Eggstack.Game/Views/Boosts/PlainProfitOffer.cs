using Eggstack.Engine.Scene;
using Eggstack.Game.Ads;
using Eggstack.Game.Economy;

namespace Eggstack.Game.Views.Boosts;

/// <summary>
/// Stand-in for the profit-boost panel, beside the <see cref="ProfitBoost"/> and the
/// <see cref="AdProvider"/> of its ad: its button, shown while the boost is ready, plays the ad, and
/// the watched ad multiplies the farm's income by <see cref="factor"/> for the boost's time. The full panel adds the countdown
/// and follows the ad's loading on its button.
/// </summary>
public sealed class PlainProfitOffer : Component, IAdBoostProfit, IPlainAdBehaviour
{
    /// <summary>The income factor the ad gives.</summary>
    public int factor;

    private AdProvider? _provider;
    private ProfitBoost? _boost;

    private AdProvider Provider =>
        _provider ??= GetComponent<AdProvider>() ?? throw new InvalidOperationException($"{this} needs an {nameof(AdProvider)} beside it.");

    /// <summary>The button's action: the ad, if the boost is ready and an ad has loaded.</summary>
    public void Take()
    {
        if (_boost is { IsReady: true })
            Provider.ShowAd();
    }

    public void AdRewardBoostProfit() => _boost?.RunBoost(factor);

    public void AdRewarded() => Provider.AdBehaviourUnsubscribeFromAdProvider();

    protected override void OnCreated() => _boost = GetComponent<ProfitBoost>();

    protected override void OnFirstFrame() => Provider.RequestAd(AdManager.ProfitBoostAdId);
}
