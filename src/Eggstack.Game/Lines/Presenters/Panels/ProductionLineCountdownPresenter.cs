using Eggstack.Engine.Time;
using Eggstack.Engine.Ui;
using Eggstack.Game.Ads;
using Eggstack.Game.Lines.States;
using Eggstack.Game.Views.Widgets;

namespace Eggstack.Game.Lines.Presenters.Panels;

/// <summary>
/// The panel of a line under construction: the time left, and a button that finishes the build at
/// once for a rewarded ad. The button waits for an ad to load, with the loading bar standing in
/// for its labels meanwhile.
/// </summary>
public sealed class ProductionLineCountdownPresenter : StatePresenter, IAdProductionLineBuildAd
{
    /// <summary>Seconds after the panel starts before it asks for its ad.</summary>
    public const float AdRequestDelaySeconds = 0.3f;

    public UiLabel? labelCountdown;
    public UiButton? finishButton;

    private Building _state = null!;
    private AdProvider? _adProvider;
    private RewardedAdOffer? _adOffer;
    private AdvertLoadingBar? _loadingBar;

    // The whole seconds the label shows; the text is rebuilt only when they change.
    private long _shownSeconds = long.MinValue;

    public override void InitPresenter(ProductionLineState state)
    {
        _state = Expect<Building>(state);
        _adProvider = GetComponent<AdProvider>()
            ?? throw new InvalidOperationException($"{this} needs an {nameof(AdProvider)} on its object to offer the finish ad.");
        _loadingBar = GetComponentInChildren<AdvertLoadingBar>(includeInactive: true);
        _adOffer = new RewardedAdOffer(this, _adProvider, AdManager.FinishBuildAdId,
            on => AdButtonInteraction.SwitchButton(finishButton, on), SwitchLoadingBar);
        DrawTimer();
    }

    /// <summary>The finish button's action: plays the ad if one has loaded.</summary>
    public void FinishButtonAction() => _adOffer?.Show();

    public void AdLoaded() => _adOffer?.Loaded();

    public void AdOpened() => _adOffer?.Opened();

    public void AdClosed() => _adOffer?.Closed();

    // The reward itself arrives through AdRewardProductionLineBuild, which already let the provider go.
    public void AdRewarded()
    {
    }

    /// <summary>The ad was watched: the provider goes, and the construction is finished whatever time is left.</summary>
    public void AdRewardProductionLineBuild()
    {
        if (_adProvider is { } provider)
        {
            _adOffer?.Release();
            Scene.Destroy(provider);
            _adProvider = null;
            _adOffer = null;
        }
        _state.FinishAd();
    }

    protected override void OnFirstFrame() => StartRoutine(RequestFinishAd());

    protected override void OnFrame() => DrawTimer();

    private void DrawTimer()
    {
        // Read each frame: the line pulls its date in when the clock goes back. Not clamped: in the
        // frame or two after the date, before the line finishes itself, the span is negative and its
        // components say so.
        TimeSpan left = _state.GetUnlockDate() - Services.Clock.Now;
        long seconds = left.Ticks / TimeSpan.TicksPerSecond;
        if (seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        labelCountdown.ShowText(SpanText.Of(left));
    }

    private IEnumerator<Wait> RequestFinishAd()
    {
        yield return Wait.Seconds(AdRequestDelaySeconds);
        if (_adOffer is not { } offer)
            yield break;
        offer.Request();
        offer.ShowLoadingBarUntilLoaded();
    }

    private void SwitchLoadingBar(bool on)
    {
        if (on)
            _loadingBar?.TurnOnLoadingBar();
        else
            _loadingBar?.TurnOffLoadingBar();
    }
}
