using System.Globalization;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Ads;
using Eggstack.Game.Economy;
using Eggstack.Game.Views.Widgets;

namespace Eggstack.Game.Views.Boosts;

/// <summary>
/// What the two boost panels share, on the object of their <typeparamref name="TBoost"/> and its
/// <see cref="AdProvider"/>: the offer popup and its ad button around the ad's life, and the
/// countdown shown while the boost runs.
/// </summary>
public abstract class BoostPanel<TBoost> : Component, IAdBehaviour where TBoost : Boost
{
    /// <summary>The countdown's picture, shown while the boost runs.</summary>
    public UiImage? activeBoostButton;

    /// <summary>The countdown's time left.</summary>
    public UiLabel? boostRemainingTime;

    private RewardedAdOffer _adOffer = null!;
    private TBoost _boost = null!;
    private Popup? _popup;

    /// <summary>The popup of the last offer, if one was made (it may have closed since).</summary>
    public Popup? Offer => _popup;

    /// <summary>The name of the offer's popup.</summary>
    protected abstract string OfferPopupName { get; }

    /// <summary>The ad unit the offer plays.</summary>
    protected abstract string AdUnitId { get; }

    /// <summary>The offer popup's button that plays the ad.</summary>
    protected abstract int OfferAdButton { get; }

    /// <summary>The countdown's text, with the minutes and the seconds left.</summary>
    protected abstract string CountdownFormat { get; }

    /// <summary>Whether the ad is asked for even when there is no popup to offer it in.</summary>
    protected virtual bool RequestsAdWithoutPopup => false;

    protected RewardedAdOffer AdOffer => _adOffer;

    protected TBoost TheBoost => _boost;

    /// <summary>Opens the offer; the boost's ready controls call it.</summary>
    public void ShowPopup()
    {
        _popup = Scene.Registry.Find<PopupManager>()?.Get(OfferPopupName);
        if (_popup is not null || RequestsAdWithoutPopup)
            _adOffer.Request();
        if (_popup is null)
            return;
        SetButtonActions(_popup);
        _popup.Show();
        _adOffer.ShowLoadingBarUntilLoaded();
    }

    public void AdLoaded() => _adOffer.Loaded();

    public void AdOpened() => _adOffer.Opened();

    public void AdClosed() => _adOffer.Closed();

    public void AdRewarded() => EndOffer();

    /// <summary>Binds the offer's buttons when it opens; the labels are the popup's own.</summary>
    protected abstract void SetButtonActions(Popup popup);

    /// <summary>Closes the offer and lets go of the provider's callbacks.</summary>
    protected void EndOffer()
    {
        _adOffer.Release();
        _popup?.Hide();
    }

    protected override void OnCreated()
    {
        AdProvider adProvider = GetComponent<AdProvider>()
            ?? throw new InvalidOperationException($"{this} needs an {nameof(AdProvider)} on the same object.");
        _adOffer = RewardedAdOffer.InPopup(this, adProvider, AdUnitId, () => _popup, OfferAdButton);
        _boost = GetComponent<TBoost>()
            ?? throw new InvalidOperationException($"{this} needs a {typeof(TBoost).Name} on the same object.");
    }

    protected override void OnFirstFrame()
    {
        _boost.BoostActivated += ToggleCountdownImage;
        // A boost resumed from the save raises no event of its own.
        ToggleCountdownImage(_boost.StillInBoostMode);
    }

    protected override void OnFrame()
    {
        if (_boost.IsBoostActive)
            UpdateCountdownTimer();
    }

    protected override void OnDestroyed() => _boost.BoostActivated -= ToggleCountdownImage;

    protected override void OnAppPaused(bool paused)
    {
        // An offer left open while the player was away is withdrawn; one open because an ad played
        // stays for its reward.
        if (!_adOffer.WithdrawsOnResume(paused, offerOpen: AdButtonInteraction.Live(_popup) is not null))
            return;
        EndOffer();
    }

    private void ToggleCountdownImage(bool isOn)
    {
        activeBoostButton?.Owner.SetActive(isOn);
        if (isOn)
            UpdateCountdownTimer();
    }

    private void UpdateCountdownTimer()
    {
        if (boostRemainingTime is null)
            return;
        // The boost puts its own dates right on its frame, which may come after this one: a clock
        // just moved either way still shows a time between the boost's length and nothing.
        TimeSpan remaining = _boost.EndOfBoostDate - Services.Clock.Now;
        TimeSpan longest = TimeSpan.FromSeconds(_boost.boostDurationInSeconds);
        remaining = remaining < TimeSpan.Zero ? TimeSpan.Zero : remaining > longest ? longest : remaining;
        boostRemainingTime.Text = string.Format(CultureInfo.InvariantCulture, CountdownFormat, remaining.Minutes, remaining.Seconds);
    }
}
