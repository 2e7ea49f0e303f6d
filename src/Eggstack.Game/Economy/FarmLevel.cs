using Eggstack.Game.Numbers;

namespace Eggstack.Game.Economy;

/// <summary>
/// The farm (player) level and the coins still to earn before the player may take the next one.
/// Earning lowers the remainder; the level rises only by hand, through <see cref="LevelUp"/>.
/// </summary>
public sealed class FarmLevel
{
    /// <summary>
    /// The highest level a farm may hold: far beyond any farm's reach, and low enough that its
    /// requirement, worked out block by block, stays quick to compute and within the numbers' powers.
    /// </summary>
    public const int MaxLevel = 10_000;

    private readonly FarmConfig _config;
    private ECurrency _nextLevelRequirement;

    /// <summary>A level at <paramref name="current"/>; a null remainder means the full requirement of the next level.</summary>
    public FarmLevel(FarmConfig config, int current, ECurrency? nextLevelRequirementRemaining)
    {
        _config = config;
        Current = current;
        SetNextLevelRequirements(nextLevelRequirementRemaining);
    }

    public delegate void LevelHandler();

    /// <summary>Raised after the level rose; listeners read <see cref="Current"/>.</summary>
    public event LevelHandler? LeveledUp;

    public int Current { get; private set; }

    /// <summary>Coins still to earn before the next level can be taken; never below zero.</summary>
    public ECurrency NextLevelRequirementRemaining { get; private set; }

    /// <summary>Takes the next level when its requirement is met; otherwise does nothing.</summary>
    public void LevelUp()
    {
        if (!AreNextLevelRequirementsMet())
        {
            return;
        }

        Current++;
        // Coins earned past the old requirement do not carry over.
        SetNextLevelRequirements(null);
        LeveledUp?.Invoke();
    }

    public bool AreNextLevelRequirementsMet() => NextLevelRequirementRemaining.Value == 0m;

    /// <summary>Counts credited income toward the next level; the argument is not changed.</summary>
    public void UpdateNextLevelRequirements(ECurrency value) => NextLevelRequirementRemaining.Subtract(value);

    /// <summary>The reward of the level just reached, as a new number.</summary>
    public ECurrency LevelUpReward() => _config.LevelUpRewardOnLevel(Current);

    /// <summary>Share of the next level's requirement already earned, in steps of 0.01.</summary>
    public float RequirementsMetPercentage() =>
        1f - _nextLevelRequirement.Percentage(NextLevelRequirementRemaining);

    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(_nextLevelRequirement), nameof(NextLevelRequirementRemaining))]
    private void SetNextLevelRequirements(ECurrency? remaining)
    {
        NextLevelRequirementRemaining = remaining ?? _config.LevelUpRequirement(Current + 1);
        _nextLevelRequirement = _config.LevelUpRequirement(Current + 1);
    }
}
