namespace Eggstack.Engine.Tweens;

/// <summary>The shape of a tween's progress over time; <see cref="EasingCurves"/> evaluates them.</summary>
public enum Easing
{
    /// <summary>Even speed from start to end.</summary>
    Linear,
    /// <summary>Sets off gently and gathers speed along a quarter cosine.</summary>
    SineIn,
    /// <summary>Leaves at speed and eases gently into the end along a quarter sine.</summary>
    SineOut,
    /// <summary>Gentle at both ends and quickest halfway, along half a cosine wave.</summary>
    SineInOut,
    /// <summary>Starts from rest and speeds up, as the square of the progress.</summary>
    QuadIn,
    /// <summary>Starts at speed and slows to rest: <see cref="QuadIn"/> turned end for end.</summary>
    QuadOut,
    /// <summary><see cref="QuadIn"/> for the first half, <see cref="QuadOut"/> for the second.</summary>
    QuadInOut,
    /// <summary>As <see cref="QuadIn"/> with the cube of the progress: a slower start and a sharper finish.</summary>
    CubicIn,
    /// <summary><see cref="CubicIn"/> turned end for end.</summary>
    CubicOut,
    /// <summary><see cref="CubicIn"/> for the first half, <see cref="CubicOut"/> for the second.</summary>
    CubicInOut,
    /// <summary>As <see cref="QuadIn"/> with the fourth power of the progress.</summary>
    QuartIn,
    /// <summary><see cref="QuartIn"/> turned end for end.</summary>
    QuartOut,
    /// <summary><see cref="QuartIn"/> for the first half, <see cref="QuartOut"/> for the second.</summary>
    QuartInOut,
    /// <summary>As <see cref="QuadIn"/> with the fifth power of the progress, the steepest of the powers.</summary>
    QuintIn,
    /// <summary><see cref="QuintIn"/> turned end for end.</summary>
    QuintOut,
    /// <summary><see cref="QuintIn"/> for the first half, <see cref="QuintOut"/> for the second.</summary>
    QuintInOut,
    /// <summary>Hardly moves at first, then rushes to the end: the value doubles with every tenth of the time.</summary>
    ExpoIn,
    /// <summary>Rushes off and creeps into the end: <see cref="ExpoIn"/> turned end for end.</summary>
    ExpoOut,
    /// <summary>Creeps off, rushes through the middle and creeps into the end.</summary>
    ExpoInOut,
    /// <summary>Follows a quarter circle: slow at first, steepest at the very end.</summary>
    CircIn,
    /// <summary>Steepest at the very start, flattening onto the end along a quarter circle.</summary>
    CircOut,
    /// <summary><see cref="CircIn"/> for the first half, <see cref="CircOut"/> for the second.</summary>
    CircInOut,
    /// <summary>Pulls back a little before going (the value dips below the start).</summary>
    BackIn,
    /// <summary>Overshoots the end a little and settles back.</summary>
    BackOut,
    /// <summary>Dips below the start, then overshoots the end and settles back onto it.</summary>
    BackInOut,
    /// <summary>Winds up in growing springy swings.</summary>
    ElasticIn,
    /// <summary>Springs past the end and rings down onto it.</summary>
    ElasticOut,
    /// <summary>Springy swings about the start, a leap through the middle, swings ringing down onto the end.</summary>
    ElasticInOut,
    /// <summary>Hops off the start in growing bounces before leaving for the end: <see cref="BounceOut"/> turned end for end.</summary>
    BounceIn,
    /// <summary>Lands on the end and bounces to rest, like a dropped ball.</summary>
    BounceOut,
    /// <summary><see cref="BounceIn"/> for the first half, <see cref="BounceOut"/> for the second.</summary>
    BounceInOut,
}
