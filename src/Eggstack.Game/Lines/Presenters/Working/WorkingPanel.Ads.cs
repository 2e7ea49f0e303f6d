using Eggstack.Engine.Time;
using Eggstack.Game.Ads;
using Eggstack.Game.Views.Widgets;

namespace Eggstack.Game.Lines.Presenters.Working;

// The prestige reset, offered only through a rewarded ad; the panel's provider calls these on the frame loop.
public abstract partial class WorkingPanel
{
    private const float AdLoadedSeconds = 0.3f;
    private const float AdButtonOffSeconds = 0.1f;

    private bool _isAdLoaded;

    /// <summary>The ad is ready; a moment later the popup's reset button may take it.</summary>
    public virtual void AdLoaded() => StartRoutine(AdLoadedRoutine(AdLoadedSeconds));

    public void AdOpened() => StartRoutine(ChangeAdButtonInteraction(false, AdButtonOffSeconds, ignoreLoadingBar: true));

    /// <summary>The ad left the screen; the provider is already loading the next one.</summary>
    public virtual void AdClosed() => StartRoutine(ChangeAdButtonInteraction(false, AdButtonOffSeconds, ignoreLoadingBar: false));

    /// <summary>
    /// The reset ad was watched: the provider goes (this offer is spent) and the reset is performed,
    /// which moves the line to its next tier and replaces this panel.
    /// </summary>
    public void AdRewardProductionLineReset()
    {
        if (_adProvider is { } provider)
        {
            provider.AdBehaviourUnsubscribeFromAdProvider();
            Scene.Destroy(provider);
            _adProvider = null;
        }
        LineState.ButtonAction();
    }

    public void AdRewarded() => HidePopup();

    // Coming back with the popup open after leaving the game withdraws the offer; coming back from the ad keeps it.
    protected override void OnAppPaused(bool paused)
    {
        if (paused || OpenPopupView is null || _adProvider is not { AdPlayed: false } provider)
            return;
        HidePopup();
        provider.AdBehaviourUnsubscribeFromAdProvider();
    }

    private IEnumerator<Wait> AdLoadedRoutine(float secondsToWait)
    {
        yield return Wait.Seconds(secondsToWait);
        _isAdLoaded = true;
        SetButtonState();
        SwitchLoadingBar(on: false);
    }

    private IEnumerator<Wait> ChangeAdButtonInteraction(bool interactable, float secondsToWait, bool ignoreLoadingBar)
    {
        IEnumerator<Wait> change = AdButtonInteraction.Change(() => OpenPopupView?.ButtonReset, on => SwitchLoadingBar(on),
            interactable, secondsToWait, ignoreLoadingBar);
        while (change.MoveNext())
            yield return change.Current;
        _isAdLoaded = interactable;
    }
}
