namespace Eggstack.Engine.Tweens;

/// <summary>Where a tween is in its life.</summary>
public enum TweenState
{
    /// <summary>Built and still being set up; not handed to a scheduler or a timeline that plays.</summary>
    Idle,
    /// <summary>Handed to a scheduler (directly or inside a timeline) and not yet ended.</summary>
    Playing,
    /// <summary>Reached its end; its completed and ended callbacks have run.</summary>
    Completed,
    /// <summary>Stopped by a kill; its killed and ended callbacks have run.</summary>
    Killed,
}
