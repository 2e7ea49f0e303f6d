using Eggstack.Engine.Scene;
using Eggstack.Game.Ads;

namespace Eggstack.Game.Lines.Presenters.Plain;

/// <summary>
/// A stand-in panel's rewarded ad, through the <see cref="AdProvider"/> on the panel's object: asked
/// for as the panel starts (the provider asks again after every close) and shown by the panel's button.
/// </summary>
internal sealed class PlainAdOffer
{
    private readonly AdProvider _provider;

    /// <exception cref="InvalidOperationException">The panel's object carries no <see cref="AdProvider"/>.</exception>
    public PlainAdOffer(Component panel, string adUnitId)
    {
        _provider = panel.GetComponent<AdProvider>()
            ?? throw new InvalidOperationException($"{panel} needs an {nameof(AdProvider)} on its object to offer its ad.");
        _provider.RequestAd(adUnitId);
    }

    /// <summary>Plays the ad if one has loaded; the reward comes through the panel's placement interface.</summary>
    public void Show() => _provider.ShowAd();

    /// <summary>The reward was paid: the panel stops hearing this request.</summary>
    public void Rewarded() => _provider.AdBehaviourUnsubscribeFromAdProvider();
}
