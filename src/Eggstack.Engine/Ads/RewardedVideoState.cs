namespace Eggstack.Engine.Ads;

/// <summary>Where a rewarded video is in its one-time life.</summary>
public enum RewardedVideoState
{
    /// <summary>Not loading and not loaded: new, or its last load failed. It may load.</summary>
    Idle,
    /// <summary>Waiting for the network's answer.</summary>
    Loading,
    /// <summary>Ready to show.</summary>
    Loaded,
    /// <summary>On screen.</summary>
    Playing,
    /// <summary>Shown and closed; a video is never shown twice, request a new one.</summary>
    Shown,
}
