namespace Eggstack.Engine.Ads;

/// <summary>What one ad unit pays out when its video is watched to the end.</summary>
public sealed class AdUnitConfig
{
    /// <summary>The reward type the network reports for this unit (the game routes rewards by it).</summary>
    public string RewardType { get; set; } = "";

    /// <summary>The reward amount the network reports for this unit.</summary>
    public double RewardAmount { get; set; } = 1;
}
