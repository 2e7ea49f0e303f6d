namespace Eggstack.Game.Ads;

/// <summary>One rewarded placement of the game: its ad unit and the reward type that unit must report.</summary>
/// <param name="Name">The placement's name in the ad manager, e.g. "FeverBoostAdId".</param>
/// <param name="UnitId">The ad unit identifier presenters request.</param>
/// <param name="RewardType">The reward type string the network is configured to report for the unit.</param>
public readonly record struct AdPlacement(string Name, string UnitId, string RewardType);
