using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Ads;
using Eggstack.Game.Economy;
using Eggstack.Game.Numbers;
using Eggstack.Game.Views.Widgets;

namespace Eggstack.Game.Distractions;

/// <summary>
/// The golden mushroom: it waits, rocking, for its lifetime; a tap on its figure opens the
/// "GoldenMushroom" popup with its coins on the first button and twice as many for a rewarded ad on
/// the second. While the popup is open the lifetime no longer ends it; it goes the frame after the
/// popup closes, however it closed. An <see cref="AdProvider"/> sits on the same object.
/// </summary>
public sealed class Mushroom : DistractionMB, IAdDistraction
{
    /// <summary>The popup a tap opens.</summary>
    public const string PopupName = "GoldenMushroom";

    /// <summary>The popup's button that plays the ad (button 0 takes the plain reward).</summary>
    public const int AdButtonIndex = 1;

    /// <summary>Seconds the mushroom stays when nobody taps it.</summary>
    public int spawnTime = 25;

    /// <summary>The rocking figure; its parent is hidden while the popup is open.</summary>
    public SceneObject? mushroomFigure;

    private RewardedAdOffer _adOffer = null!;
    private FarmController? _farmController;
    private Distraction? _distraction;
    private DistractionsManager? _distractionsManager;
    private ECurrency _distractionReward = new(0, 0);
    private ECurrency _distractionAdReward = new(0, 0);
    private Popup? _popup;
    private bool _popupIsActive;
    private WallClockDeadline _selfDestruction = null!;

    /// <summary>The popup of the last tap, if there was one (it may have closed since).</summary>
    public Popup? Popup => _popup;

    public override void Initialize(IAddCurrency receiver, DistractionsManager manager, ECurrency value)
    {
        _distraction = new Distraction(receiver, value);
        _distractionsManager = manager;
    }

    /// <summary>Opens the reward popup; the figure's tap calls it. Without the popup nothing happens and the mushroom stays its time.</summary>
    public void ShowPopup()
    {
        if (_distraction is null || Scene.Registry.Find<PopupManager>()?.Get(PopupName) is not { } popup)
            return;
        _popup = popup;
        _distractionReward = _distraction.Value;
        _distractionAdReward = _distractionReward.Clone();
        _distractionAdReward.Multiply(2);

        _adOffer.Request();
        popup.ShowRewards(_distractionReward, AdButtonIndex, _distractionAdReward);
        popup.SetButtonAction(0, ReceiveReward);
        popup.SetButtonAction(AdButtonIndex, _adOffer.Show);
        // Closed any other way (Esc), the popup still ends the mushroom rather than leave it hidden for ever.
        popup.Hidden += _ => EndAfterPopup();
        _popupIsActive = true;
        popup.Show();
        _adOffer.ShowLoadingBarUntilLoaded();
        mushroomFigure?.Parent?.SetActive(false);
    }

    /// <summary>The popup's first button: the plain reward, unless the mushroom already paid.</summary>
    public void ReceiveReward()
    {
        if (_adOffer.TrySpend())
            _distraction?.Action();
        ClosePopup();
    }

    /// <summary>The ad was watched to the end: twice the reward, unless the mushroom already paid.</summary>
    public void AdRewardDistraction()
    {
        if (_farmController is not null && _adOffer.TrySpend())
            _farmController.FarmCurrency.AddCurrency(_distractionAdReward.Clone());
        ClosePopup();
    }

    public void AdLoaded() => _adOffer.Loaded();

    public void AdOpened() => _adOffer.Opened();

    public void AdClosed() => _adOffer.Closed();

    public void AdRewarded() => _adOffer.Release();

    protected override void OnCreated()
    {
        AdProvider adProvider = GetComponent<AdProvider>()
            ?? throw new InvalidOperationException($"{this} needs an {nameof(AdProvider)} on the same object.");
        _adOffer = RewardedAdOffer.InPopup(this, adProvider, AdManager.DistractionAdId, () => _popup, AdButtonIndex);
        // Its stay starts as it is spawned, not at its first frame, which may come a long frame later.
        _selfDestruction = new WallClockDeadline(spawnTime);
        _selfDestruction.Restart(Services.Clock.Now);
    }

    protected override void OnFirstFrame() => _farmController = Scene.Registry.Find<FarmController>();

    protected override void OnFrame()
    {
        if (!_popupIsActive && _selfDestruction.IsReached(Services.Clock.Now))
            Scene.Destroy(Owner);
    }

    protected override void OnDestroyed() => _distractionsManager?.SetNextDistractionTime();

    protected override void OnAppPaused(bool paused)
    {
        // A popup left open while the player was away is withdrawn; one open because an ad played
        // stays for its reward.
        if (!_adOffer.WithdrawsOnResume(paused, offerOpen: AdButtonInteraction.Live(_popup) is not null))
            return;
        ClosePopup();
        _adOffer.Release();
    }

    private void ClosePopup()
    {
        EndAfterPopup();
        _popup?.Hide();
    }

    // The mushroom goes on its next frame.
    private void EndAfterPopup()
    {
        _selfDestruction.ReachNow(Services.Clock.Now);
        _popupIsActive = false;
    }
}
