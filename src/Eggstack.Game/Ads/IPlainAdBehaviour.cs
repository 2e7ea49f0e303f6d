namespace Eggstack.Game.Ads;

/// <summary>
/// A presenter that offers a rewarded ad without following its loading: the stand-in panels, whose
/// buttons stay as they are (the full panels grey them out and show the loading bar). A tap before
/// the ad has loaded does nothing; only the reward and its bookkeeping matter.
/// </summary>
public interface IPlainAdBehaviour : IAdBehaviour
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
