using Eggstack.Game.Ads;
using Eggstack.Game.Views.Widgets;

namespace Eggstack.Game.Lines.Presenters.Working;

// The prestige reset, offered only through a rewarded ad; the panel's provider calls these on the frame loop.
public abstract partial class WorkingPanel
{
    // The reset button goes off a little later than other offers' when the ad opens.
    private const float AdOpenedSeconds = 0.1f;

    private RewardedAdOffer? _adOffer;
    private bool _isAdLoaded;

    /// <summary>The ad is ready; a moment later the popup's reset button may take it.</summary>
    public virtual void AdLoaded() => _adOffer?.Loaded();

    public void AdOpened() => _adOffer?.Opened();

    /// <summary>The ad left the screen; the provider is already loading the next one.</summary>
    public virtual void AdClosed() => _adOffer?.Closed();

    /// <summary>
    /// The reset ad was watched: the provider goes (this offer is spent) and the reset is performed,
    /// which moves the line to its next tier and replaces this panel. A second reward does nothing:
    /// the line it would act on is already reset, and its button would buy a level instead.
    /// </summary>
    public void AdRewardProductionLineReset()
    {
        if (_adOffer is not { } offer || !offer.TrySpend())
            return;
        offer.Release();
        if (_adProvider is { } provider)
            Scene.Destroy(provider);
        _adProvider = null;
        _adOffer = null;
        LineState.ButtonAction();
    }

    public void AdRewarded() => HidePopup();

    // Coming back with the popup open after leaving the game withdraws the offer; coming back from the ad keeps it.
    protected override void OnAppPaused(bool paused)
    {
        if (_adOffer is not { } offer || !offer.WithdrawsOnResume(paused, offerOpen: OpenPopupView is not null))
            return;
        HidePopup();
        offer.Release();
    }

    private void CreateAdOffer(AdProvider? provider) =>
        _adOffer = provider is null
            ? null
            : new RewardedAdOffer(this, provider, AdManager.ProductionLineResetAdId, SwitchResetButton, SwitchLoadingBar, AdOpenedSeconds);

    // A loaded ad leaves the reset button to the panel's own rules: a reset may not be possible yet.
    private void SwitchResetButton(bool adReady)
    {
        _isAdLoaded = adReady;
        if (adReady)
            SetButtonState();
        else
            AdButtonInteraction.SwitchButton(OpenPopupView?.ButtonReset, interactable: false);
    }
}
