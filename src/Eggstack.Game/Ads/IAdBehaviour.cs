namespace Eggstack.Game.Ads;

/// <summary>
/// A presenter that offers a rewarded ad. Its <see cref="AdProvider"/> (on the same scene object) calls
/// these on the frame loop, never from the ad network's thread.
/// </summary>
public interface IAdBehaviour
{
    /// <summary>An ad of the presenter's last request has loaded and can be shown.</summary>
    void AdLoaded();

    /// <summary>The ad left the screen; the provider is already loading the next one.</summary>
    void AdClosed();

    /// <summary>Called after the placement's reward operation, once per subscription.</summary>
    void AdRewarded();

    /// <summary>The ad went on screen.</summary>
    void AdOpened();
}
