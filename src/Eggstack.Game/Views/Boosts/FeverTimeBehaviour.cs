using Eggstack.Engine.Ui;
using Eggstack.Game.Ads;
using Eggstack.Game.Economy;

namespace Eggstack.Game.Views.Boosts;

/// <summary>
/// The fever panel: its offer takes fever time for free at <see cref="freeFactor"/> times the speed,
/// or after a rewarded ad at <see cref="adFactor"/>; while fever runs, a countdown shows the time left.
/// </summary>
public sealed class FeverTimeBehaviour : BoostPanel<FeverTime>, IAdBoostFever
{
    /// <summary>The popup the offer is shown in.</summary>
    public const string PopupName = "FeverTime";

    /// <summary>The offer's button that takes fever for free.</summary>
    public const int FreeButtonIndex = 0;

    /// <summary>The offer's button that plays the ad.</summary>
    public const int AdButtonIndex = 1;

    /// <summary>The speed factor of the free fever.</summary>
    public int freeFactor = 2;

    /// <summary>The speed factor of the fever an ad gives.</summary>
    public int adFactor = 4;

    protected override string OfferPopupName => PopupName;

    protected override string AdUnitId => AdManager.FeverBoostAdId;

    protected override int OfferAdButton => AdButtonIndex;

    protected override string CountdownFormat => "Speed up<br><color=yellow>{0:D2}:{1:D2}";

    // The ad is asked for at once, so it has had time to load by the next offer.
    protected override bool RequestsAdWithoutPopup => true;

    public void AdRewardBoostFever()
    {
        AdOffer.Release();
        if (AdOffer.TrySpend())
            TheBoost.RunBoost(adFactor);
        Offer?.Hide();
    }

    protected override void SetButtonActions(Popup popup)
    {
        popup.SetButtonAction(FreeButtonIndex, FeverAction);
        popup.SetButtonAction(AdButtonIndex, AdOffer.Show);
    }

    private void FeverAction()
    {
        if (AdOffer.TrySpend())
            TheBoost.RunBoost(freeFactor);
        EndOffer();
    }
}
