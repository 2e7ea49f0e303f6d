using Eggstack.Game.Ads;

namespace Eggstack.Game.Lines.Presenters.Plain;

/// <summary>
/// A stand-in panel that offers a rewarded ad. Its buttons do not follow the ad's loading (the full
/// panels grey them out and show the loading bar): a tap before the ad has loaded does nothing.
/// </summary>
public interface IPlainAdPanel : IAdBehaviour
{
    void IAdBehaviour.AdLoaded()
    {
    }

    void IAdBehaviour.AdOpened()
    {
    }

    void IAdBehaviour.AdClosed()
    {
    }
}
