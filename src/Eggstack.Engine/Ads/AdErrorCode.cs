namespace Eggstack.Engine.Ads;

/// <summary>Why a load or a show failed.</summary>
public enum AdErrorCode
{
    /// <summary>The network had no ad to give (the fill rate said no).</summary>
    NoFill,
    /// <summary>The unit identifier is not one of the configured ad units.</summary>
    UnknownUnit,
    /// <summary>The video was asked to load while loading, loaded, playing or already shown.</summary>
    InvalidState,
    /// <summary>Show was called on a video that is not loaded.</summary>
    NotLoaded,
    /// <summary>Another ad is on screen; only one plays at a time.</summary>
    AnotherAdShowing,
    /// <summary>A test forced this failure.</summary>
    Forced,
}
