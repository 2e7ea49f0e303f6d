using Eggstack.Engine.Ui;
using Eggstack.Game.Ads;
using Eggstack.Game.Economy;

namespace Eggstack.Game.Views.Boosts;

/// <summary>
/// The profit-boost panel: its offer's only choice is a rewarded ad, which multiplies the farm's
/// income by <see cref="adFactor"/> for the boost's time; while it runs, a countdown shows the time left.
/// </summary>
public sealed class BoostTimeBehaviour : BoostPanel<ProfitBoost>, IAdBoostProfit
{
    /// <summary>The popup the offer is shown in.</summary>
    public const string PopupName = "Boost";

    /// <summary>The offer's button that plays the ad, its only one.</summary>
    public const int AdButtonIndex = 0;

    /// <summary>The income factor the ad gives.</summary>
    public int adFactor = 2;

    protected override string OfferPopupName => PopupName;

    protected override string AdUnitId => AdManager.ProfitBoostAdId;

    protected override int OfferAdButton => AdButtonIndex;

    protected override string CountdownFormat => "{0:D2}:{1:D2}";

    // The provider hides the offer right after, through AdRewarded.
    public void AdRewardBoostProfit()
    {
        if (AdOffer.TrySpend())
            TheBoost.RunBoost(adFactor);
    }

    protected override void SetButtonActions(Popup popup) => popup.SetButtonAction(AdButtonIndex, AdOffer.Show);
}
