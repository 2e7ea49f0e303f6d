using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Ads;

namespace Eggstack.Game.Views.Widgets;

/// <summary>
/// The handshake every rewarded-ad offer makes with its <see cref="AdProvider"/>: ask for the ad with the
/// loading bar standing in until it loads, switch the ad button around the ad's life, let the provider's
/// callbacks go, and withdraw an offer the player left rather than watched. The offering component owns
/// one and forwards its ad callbacks to it; what the offer pays stays with the component.
/// </summary>
public sealed class RewardedAdOffer
{
    /// <summary>Scaled seconds between the ad loading and its button taking taps.</summary>
    public const float LoadedSeconds = 0.3f;

    /// <summary>Scaled seconds between the ad opening and its button switching off, unless the offer sets its own.</summary>
    public const float DefaultOpenedSeconds = 0.01f;

    /// <summary>Scaled seconds between the ad closing and its button switching off until the next one loads.</summary>
    public const float ClosedSeconds = 0.1f;

    private readonly Component _owner;
    private readonly AdProvider _provider;
    private readonly string _adUnitId;
    private readonly Action<bool> _switchAdButton;
    private readonly Action<bool> _switchLoadingBar;
    private readonly float _openedSeconds;

    // Whether this offer's last request still holds its subscription.
    private bool _requested;

    // Whether the offer made by the last request has paid; nothing is owed before the first.
    private bool _spent = true;

    /// <summary>
    /// An offer whose ad button <paramref name="switchAdButton"/> makes take taps or not and whose loading
    /// bar <paramref name="switchLoadingBar"/> turns on or off, both finding their object afresh each time
    /// (the offer may have closed meanwhile); <paramref name="owner"/> runs the routines.
    /// </summary>
    public RewardedAdOffer(Component owner, AdProvider provider, string adUnitId, Action<bool> switchAdButton,
        Action<bool> switchLoadingBar, float openedSeconds = DefaultOpenedSeconds)
    {
        _owner = owner ?? throw new ArgumentNullException(nameof(owner));
        _provider = provider ?? throw new ArgumentNullException(nameof(provider));
        _adUnitId = adUnitId ?? throw new ArgumentNullException(nameof(adUnitId));
        _switchAdButton = switchAdButton ?? throw new ArgumentNullException(nameof(switchAdButton));
        _switchLoadingBar = switchLoadingBar ?? throw new ArgumentNullException(nameof(switchLoadingBar));
        _openedSeconds = openedSeconds;
    }

    /// <summary>An offer made in the popup <paramref name="popup"/> names, its ad on button <paramref name="adButtonIndex"/>.</summary>
    public static RewardedAdOffer InPopup(Component owner, AdProvider provider, string adUnitId, Func<Popup?> popup,
        int adButtonIndex, float openedSeconds = DefaultOpenedSeconds)
    {
        ArgumentNullException.ThrowIfNull(popup);
        return new RewardedAdOffer(owner, provider, adUnitId, on => AdButtonInteraction.SwitchButton(AdButtonInteraction.Live(popup())?.GetButton(adButtonIndex), on),
            on => AdButtonInteraction.SwitchLoadingBar(popup(), on), openedSeconds);
    }

    /// <summary>
    /// Makes a fresh offer, owed one payment (<see cref="TrySpend"/>), and asks the provider for the
    /// ad, which also subscribes the owner's callbacks. An offer opened again
    /// without being spent (its popup closed another way) gives up its earlier subscription first, so
    /// the owner does not hear every callback once per opening.
    /// </summary>
    public void Request()
    {
        if (_requested)
            _provider.AdBehaviourUnsubscribeFromAdProvider();
        _provider.RequestAd(_adUnitId);
        _requested = true;
        _spent = false;
    }

    /// <summary>
    /// Takes the one payment of the offer last made: true the first time, false afterwards, so a
    /// second tap, or a reward arriving after the plain choice was taken, pays nothing.
    /// </summary>
    public bool TrySpend()
    {
        if (_spent)
            return false;
        _spent = true;
        return true;
    }

    /// <summary>The loading bar stands in for the button until the ad loads; call once the offer shows.</summary>
    public void ShowLoadingBarUntilLoaded()
    {
        if (!_provider.IsLoaded)
            _switchLoadingBar(true);
    }

    /// <summary>Plays the ad if one has loaded.</summary>
    public void Show() => _provider.ShowAd();

    public void Loaded() => Change(true, LoadedSeconds, ignoreLoadingBar: false);

    public void Opened() => Change(false, _openedSeconds, ignoreLoadingBar: true);

    public void Closed() => Change(false, ClosedSeconds, ignoreLoadingBar: false);

    /// <summary>Lets go of one subscription of the owner's callbacks: the offer is spent or withdrawn.</summary>
    public void Release()
    {
        _provider.AdBehaviourUnsubscribeFromAdProvider();
        _requested = false;
    }

    /// <summary>
    /// Whether a resume should withdraw the offer: it is still open and the player left the game
    /// rather than watched the ad (the ad's own pause keeps the offer for its reward).
    /// </summary>
    public bool WithdrawsOnResume(bool paused, bool offerOpen) => !paused && offerOpen && !_provider.AdPlayed;

    private void Change(bool interactable, float secondsToWait, bool ignoreLoadingBar) =>
        _owner.StartRoutine(AdButtonInteraction.Change(_switchAdButton, _switchLoadingBar, interactable, secondsToWait, ignoreLoadingBar));
}
