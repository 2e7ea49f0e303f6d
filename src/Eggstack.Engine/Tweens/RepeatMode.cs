namespace Eggstack.Engine.Tweens;

/// <summary>How a repeating tween starts its next round.</summary>
public enum RepeatMode
{
    /// <summary>Every round runs from the start again.</summary>
    Restart,
    /// <summary>Rounds alternate direction: forth, back, forth...</summary>
    BackAndForth,
}
