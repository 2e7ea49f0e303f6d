namespace Eggstack.Game.Economy.Batches;

/// <summary>How many level-ups one press of a level-up button takes.</summary>
public enum LevelBatchSize
{
    /// <summary>One level, as the button always took.</summary>
    One,

    /// <summary>Ten levels, or fewer where the levels run out first.</summary>
    Ten,

    /// <summary>As many levels as the purse pays for, and at least one.</summary>
    Max,
}
