namespace Eggstack.Engine.Ads;

/// <summary>A load waiting for its delay to pass.</summary>
internal sealed class PendingLoad(RewardedVideo video, AdRequest request, bool forcedFailure)
{
    public RewardedVideo Video { get; } = video;

    public AdRequest Request { get; } = request;

    public bool ForcedFailure { get; } = forcedFailure;

    public ElapsedTimer Timer { get; } = new();
}
