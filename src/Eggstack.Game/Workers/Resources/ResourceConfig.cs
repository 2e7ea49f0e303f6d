using Eggstack.Game.Config;

namespace Eggstack.Game.Workers.Resources;

/// <summary>Designer values of the eggs that carry production from the lines to the sales line.</summary>
public sealed class ResourceConfig : IConfigAsset
{
    /// <summary>How fast an egg rolls and rises, world units per second of game time.</summary>
    public float resourceSpeed;

    public void Validate(ConfigValidator check) =>
        check.Require(resourceSpeed > 0f && float.IsFinite(resourceSpeed), nameof(resourceSpeed), "must be a number above 0");
}
