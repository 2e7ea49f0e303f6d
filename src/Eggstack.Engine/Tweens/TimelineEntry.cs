namespace Eggstack.Engine.Tweens;

/// <summary>A tween or a callback placed on a <see cref="TweenTimeline"/> at <see cref="Start"/> seconds.</summary>
internal readonly record struct TimelineEntry(double Start, Tween? Tween, Action? Callback)
{
    public double End => Start + (Tween?.TotalDuration ?? 0d);
}
