namespace Eggstack.Engine.Tweens;

/// <summary>The shape of a tween's progress over time; <see cref="EasingCurves"/> evaluates them.</summary>
public enum Easing
{
    Linear,
    SineIn,
    SineOut,
    SineInOut,
    QuadIn,
    QuadOut,
    QuadInOut,
    CubicIn,
    CubicOut,
    CubicInOut,
    QuartIn,
    QuartOut,
    QuartInOut,
    QuintIn,
    QuintOut,
    QuintInOut,
    ExpoIn,
    ExpoOut,
    ExpoInOut,
    CircIn,
    CircOut,
    CircInOut,
    /// <summary>Pulls back a little before going (the value dips below the start).</summary>
    BackIn,
    /// <summary>Overshoots the end a little and settles back.</summary>
    BackOut,
    BackInOut,
    /// <summary>Winds up in growing springy swings.</summary>
    ElasticIn,
    /// <summary>Springs past the end and rings down onto it.</summary>
    ElasticOut,
    ElasticInOut,
    BounceIn,
    /// <summary>Lands on the end and bounces to rest, like a dropped ball.</summary>
    BounceOut,
    BounceInOut,
}
