using Eggstack.Engine.Scene;
using Eggstack.Game.Ads;
using Eggstack.Game.Views.Widgets;

namespace Eggstack.Game.Tests.Views.Widgets;

/// <summary>The least an offering component does: it owns a <see cref="RewardedAdOffer"/> and counts the loads it hears.</summary>
public sealed class OfferingPresenter : Component, IAdPlayerLevelUp
{
    private RewardedAdOffer? _offer;

    public int LoadsHeard { get; private set; }

    // The provider is added after this component, so the offer is made when first opened.
    public RewardedAdOffer Offer => _offer ??= new RewardedAdOffer(this, GetComponent<AdProvider>()!, AdManager.LevelUpAdId, _ => { }, _ => { });

    public void AdLoaded()
    {
        LoadsHeard++;
        Offer.Loaded();
    }

    public void AdOpened() => Offer.Opened();

    public void AdClosed() => Offer.Closed();

    public void AdRewarded() => Offer.Release();

    public void AdRewardPlayerLevelUp()
    {
    }
}
