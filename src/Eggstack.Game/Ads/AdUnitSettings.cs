namespace Eggstack.Game.Ads;

/// <summary>One ad unit as ads.json describes it: what the network reports when its video is watched.</summary>
public sealed class AdUnitSettings
{
    /// <summary>The reward type string the network reports; the game routes the reward by it.</summary>
    public string rewardType = "";

    /// <summary>The amount the network reports with the reward; the game does not use it.</summary>
    public double rewardAmount;
}
