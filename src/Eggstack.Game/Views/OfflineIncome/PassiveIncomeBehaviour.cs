using System.Globalization;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Time;
using Eggstack.Engine.Ui;
using Eggstack.Game.Ads;
using Eggstack.Game.Economy;
using Eggstack.Game.Numbers;
using Eggstack.Game.Views.Widgets;

namespace Eggstack.Game.Views.OfflineIncome;

/// <summary>
/// The welcome-back offer: half a second after the game starts or resumes with offline income, it
/// closes what popups are open and offers the plain amount or twice it for a rewarded ad. Sits beside
/// <see cref="PassiveIncome"/> and that object's <see cref="AdProvider"/>.
/// </summary>
public sealed class PassiveIncomeBehaviour : Component, IAdPassiveIncome
{
    /// <summary>The popup the offer is shown in.</summary>
    public const string PopupName = "PassiveIncome";

    /// <summary>The offer popup's button that plays the ad (button 0 takes the plain amount).</summary>
    public const int AdButtonIndex = 1;

    /// <summary>Scaled seconds between the return and the offer, so the farm is seen before the popup.</summary>
    public const float ShowDelaySeconds = 0.5f;

    /// <summary>The farm whose offline-income cap the offer's words name; set by the scene.</summary>
    public FarmController? farm;

    private RewardedAdOffer _adOffer = null!;
    private PassiveIncome _passiveIncome = null!;
    private Popup? _popup;

    /// <summary>The popup of the last offer, if one was made (it may have closed since).</summary>
    public Popup? Offer => _popup;

    private FarmController Farm => farm ?? throw new InvalidOperationException($"{this} has no farm set.");

    /// <summary>The ad was watched: the ad amount of the offer, unless the offer was already taken.</summary>
    public void AdRewardPassiveIncome() => _passiveIncome.EarnIncome(adIncome: true);

    public void AdLoaded() => _adOffer.Loaded();

    public void AdOpened() => _adOffer.Opened();

    public void AdClosed() => _adOffer.Closed();

    public void AdRewarded()
    {
        _adOffer.Release();
        _popup?.Hide();
    }

    protected override void OnCreated()
    {
        _passiveIncome = GetComponent<PassiveIncome>()
            ?? throw new InvalidOperationException($"{this} needs the {nameof(PassiveIncome)} beside it.");
        AdProvider adProvider = GetComponent<AdProvider>()
            ?? throw new InvalidOperationException($"{this} needs an {nameof(AdProvider)} on the same object.");
        _adOffer = RewardedAdOffer.InPopup(this, adProvider, AdManager.PassiveIncomeAdId, () => _popup, AdButtonIndex);
        // At creation, not the first frame: the offer of a game's start is made in its first frame.
        _passiveIncome.PopPassiveIncome += PopPassiveIncome;
    }

    protected override void OnDestroyed() => _passiveIncome.PopPassiveIncome -= PopPassiveIncome;

    protected override void OnAppPaused(bool paused)
    {
        // An offer left open while the player was away is withdrawn (a fresh one may follow for the
        // new time away); one open because its ad played stays for the reward.
        if (!_adOffer.WithdrawsOnResume(paused, offerOpen: _popup is not null))
            return;
        _popup?.Hide();
        _adOffer.Release();
    }

    private void PopPassiveIncome(ECurrency income, ECurrency adIncome) => StartRoutine(PopPassiveIncomePopup(income, adIncome));

    private IEnumerator<Wait> PopPassiveIncomePopup(ECurrency income, ECurrency adIncome)
    {
        yield return Wait.Seconds(ShowDelaySeconds);
        PopupManager? popups = Scene.Registry.Find<PopupManager>();
        popups?.HideAll();
        _popup = popups?.Get(PopupName);
        if (_popup is null)
            yield break;
        _adOffer.Request();
        _popup.MessageText = AwayMessage(_passiveIncome.TimeAway, _passiveIncome.CountedSeconds, TimeSpan.FromSeconds(Farm.Config.passiveIncomeMaxSeconds));
        _popup.ShowRewards(income, AdButtonIndex, adIncome);
        _popup.SetButtonAction(0, TakePlainAmount);
        _popup.SetButtonAction(AdButtonIndex, WatchAd);
        _popup.Show();
        _adOffer.ShowLoadingBarUntilLoaded();
    }

    /// <summary>
    /// The popup's words: how long the player was away and, when that was longer than the
    /// <paramref name="cap"/> the income stops at, how much of it the cap held back; <paramref name="countedSeconds"/>
    /// are the seconds the income was counted for.
    /// </summary>
    public static string AwayMessage(TimeSpan away, int countedSeconds, TimeSpan cap)
    {
        TimeSpan heldBack = away - TimeSpan.FromSeconds(countedSeconds);
        string earned = heldBack >= TimeSpan.FromSeconds(1)
            ? $"The {cap.TotalHours.ToString("0.#", CultureInfo.InvariantCulture)}-hour limit held back {DurationText.Of(heldBack)}"
            : "Your farm kept earning!";
        return $"Away for {DurationText.Of(away)}<br>{earned}";
    }

    private void TakePlainAmount()
    {
        _passiveIncome.EarnIncome(adIncome: false);
        _adOffer.Release();
        _popup?.Hide();
    }

    private void WatchAd()
    {
        // Off at once, so a second tap before the ad opens cannot ask for it again.
        if (_popup?.GetButton(AdButtonIndex) is { } adButton)
            adButton.IsInteractable = false;
        _adOffer.Show();
    }
}
