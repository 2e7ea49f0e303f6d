using Eggstack.Engine.Scene;
using Eggstack.Engine.Time;
using Eggstack.Engine.Ui;
using Eggstack.Game.Ads;

namespace Eggstack.Game.Views.Widgets;

/// <summary>
/// The ad button of an offer around the ad's life: a short wait, then the button switched on or off
/// and the advert loading bar switched the other way. Offers run it through their
/// <see cref="RewardedAdOffer"/>, which holds the timings.
/// </summary>
public static class AdButtonInteraction
{
    /// <summary>
    /// The routine that, once the wait is over, hands <paramref name="interactable"/> to
    /// <paramref name="switchAdButton"/> (which finds the button then: the offer may have changed
    /// meanwhile); <paramref name="switchLoadingBar"/> turns the bar on (true) or off (false).
    /// </summary>
    public static IEnumerator<Wait> Change(Action<bool> switchAdButton, Action<bool> switchLoadingBar,
        bool interactable, float secondsToWait, bool ignoreLoadingBar)
    {
        ArgumentNullException.ThrowIfNull(switchAdButton);
        ArgumentNullException.ThrowIfNull(switchLoadingBar);
        // The wait is scaled time on purpose: fever time shortens it too.
        yield return Wait.Seconds(secondsToWait);
        switchAdButton(interactable);
        if (!ignoreLoadingBar)
            switchLoadingBar(!interactable);
    }

    /// <summary>The routine for button <paramref name="adButtonIndex"/> of the offer popup that <paramref name="offer"/> names when the wait is over.</summary>
    public static IEnumerator<Wait> Change(Func<Popup?> offer, int adButtonIndex,
        bool interactable, float secondsToWait, bool ignoreLoadingBar)
    {
        ArgumentNullException.ThrowIfNull(offer);
        return Change(on => SwitchButton(Live(offer())?.GetButton(adButtonIndex), on), on => SwitchLoadingBar(offer(), on),
            interactable, secondsToWait, ignoreLoadingBar);
    }

    /// <summary>Makes <paramref name="button"/> take taps or not; nothing without a button or once it is going away.</summary>
    public static void SwitchButton(UiButton? button, bool interactable)
    {
        if (button is not null && !button.Owner.IsDestroyPending)
            button.IsInteractable = interactable;
    }

    /// <summary>Turns the advert loading bar among <paramref name="popup"/>'s descendants (inactive ones included) on or off; nothing without a live popup or a bar.</summary>
    public static void SwitchLoadingBar(Popup? popup, bool on)
    {
        if (Live(popup)?.Owner.GetComponentInChildren<AdvertLoadingBar>(includeInactive: true) is not { } bar)
            return;
        if (on)
            bar.TurnOnLoadingBar();
        else
            bar.TurnOffLoadingBar();
    }

    /// <summary><paramref name="popup"/> unless it has closed: a closed popup is only a stale handle whose objects are going away.</summary>
    public static Popup? Live(Popup? popup) =>
        popup is { Stage: not PopupStage.Closed } && !popup.Owner.IsDestroyPending ? popup : null;
}
