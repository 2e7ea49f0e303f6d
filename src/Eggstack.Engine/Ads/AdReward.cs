namespace Eggstack.Engine.Ads;

/// <summary>The reward of a watched ad, as the network reports it.</summary>
/// <param name="Type">The reward type configured for the ad unit.</param>
/// <param name="Amount">The reward amount configured for the ad unit.</param>
public readonly record struct AdReward(string Type, double Amount);
