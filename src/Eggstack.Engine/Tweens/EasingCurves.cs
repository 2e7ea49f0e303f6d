/*
 * Turns a tween's linear progress into eased progress. The float overload widens to double, calls
 * the double one and narrows the result; that one clamps, then picks a formula by easing. Power
 * serves the polynomial families, and the bounce-in and in-out curves are built from BounceOut.
 * Nothing is stored between calls, so Tween.Seek may evaluate any progress in any order.
 */
namespace Eggstack.Engine.Tweens;

/// <summary>
/// The classic easing formulas. Every curve maps 0 to 0 and 1 to 1; back and elastic curves
/// leave the 0..1 range on the way. Progress outside 0..1 is clamped first.
/// </summary>
public static class EasingCurves
{
    /// <summary>
    /// Makes BackIn dip to about -0.1 near t = 0.42; a larger value dips deeper.
    /// </summary>
    private const double BackOvershoot = 1.70158;
    /// <summary>
    /// Each half of BackInOut is halved in height, so the larger factor keeps its dip near 0.1 too.
    /// </summary>
    private const double BackInOutOvershoot = BackOvershoot * 1.525;
    /// <summary>
    /// Radians per tenth of progress, so one full swing takes 0.3 of the tween.
    /// </summary>
    private const double ElasticPeriod = 2 * Math.PI / 3;
    private const double ElasticInOutPeriod = 2 * Math.PI / 4.5;

    /// <summary>The eased value of <paramref name="progress"/> (0..1).</summary>
    public static float Evaluate(Easing easing, float progress) => (float)Evaluate(easing, (double)progress);

    /// <summary>The eased value of <paramref name="progress"/> (0..1), in double precision.</summary>
    public static double Evaluate(Easing easing, double progress)
    {
        // Keeps the circle roots real and lets the exact 0 and 1 checks below catch out-of-range
        // input. NaN passes through.
        double t = Math.Clamp(progress, 0d, 1d);
        // The subtractions rely on In, Out and InOut being declared consecutively in Easing:
        // QuadInOut - QuadIn is 2. Reordering them would silently pick another shape.
        return easing switch
        {
            Easing.Linear => t,
            Easing.SineIn => 1 - Math.Cos(t * Math.PI / 2),
            Easing.SineOut => Math.Sin(t * Math.PI / 2),
            Easing.SineInOut => -(Math.Cos(Math.PI * t) - 1) / 2,
            Easing.QuadIn or Easing.QuadOut or Easing.QuadInOut => Power(easing - Easing.QuadIn, t, 2),
            Easing.CubicIn or Easing.CubicOut or Easing.CubicInOut => Power(easing - Easing.CubicIn, t, 3),
            Easing.QuartIn or Easing.QuartOut or Easing.QuartInOut => Power(easing - Easing.QuartIn, t, 4),
            Easing.QuintIn or Easing.QuintOut or Easing.QuintInOut => Power(easing - Easing.QuintIn, t, 5),
            Easing.ExpoIn => t == 0 ? 0 : Math.Pow(2, 10 * t - 10),
            Easing.ExpoOut => t == 1 ? 1 : 1 - Math.Pow(2, -10 * t),
            Easing.ExpoInOut => ExpoInOut(t),
            Easing.CircIn => 1 - Math.Sqrt(1 - t * t),
            Easing.CircOut => Math.Sqrt(1 - (t - 1) * (t - 1)),
            Easing.CircInOut => t < 0.5
                ? (1 - Math.Sqrt(1 - 4 * t * t)) / 2
                : (Math.Sqrt(1 - Math.Pow(-2 * t + 2, 2)) + 1) / 2,
            Easing.BackIn => (BackOvershoot + 1) * t * t * t - BackOvershoot * t * t,
            Easing.BackOut => 1 + (BackOvershoot + 1) * Math.Pow(t - 1, 3) + BackOvershoot * Math.Pow(t - 1, 2),
            Easing.BackInOut => BackInOut(t),
            Easing.ElasticIn => t is 0 or 1 ? t : -Math.Pow(2, 10 * t - 10) * Math.Sin((t * 10 - 10.75) * ElasticPeriod),
            Easing.ElasticOut => t is 0 or 1 ? t : Math.Pow(2, -10 * t) * Math.Sin((t * 10 - 0.75) * ElasticPeriod) + 1,
            Easing.ElasticInOut => ElasticInOut(t),
            Easing.BounceIn => 1 - BounceOut(1 - t),
            Easing.BounceOut => BounceOut(t),
            Easing.BounceInOut => t < 0.5 ? (1 - BounceOut(1 - 2 * t)) / 2 : (1 + BounceOut(2 * t - 1)) / 2,
            _ => throw new ArgumentOutOfRangeException(nameof(easing), easing, "Unknown easing."),
        };
    }

    /// <summary>The polynomial families; <paramref name="shape"/> is 0 for in, 1 for out, 2 for in-out.</summary>
    private static double Power(int shape, double t, int power) => shape switch
    {
        0 => Math.Pow(t, power),
        1 => 1 - Math.Pow(1 - t, power),
        _ => t < 0.5 ? Math.Pow(2, power - 1) * Math.Pow(t, power) : 1 - Math.Pow(-2 * t + 2, power) / 2,
    };

    private static double ExpoInOut(double t)
    {
        // The formula alone would give about 0.0005 at 0 and 0.9995 at 1.
        if (t is 0 or 1)
            return t;
        return t < 0.5 ? Math.Pow(2, 20 * t - 10) / 2 : (2 - Math.Pow(2, -20 * t + 10)) / 2;
    }

    private static double BackInOut(double t) => t < 0.5
        ? Math.Pow(2 * t, 2) * ((BackInOutOvershoot + 1) * 2 * t - BackInOutOvershoot) / 2
        : (Math.Pow(2 * t - 2, 2) * ((BackInOutOvershoot + 1) * (t * 2 - 2) + BackInOutOvershoot) + 2) / 2;

    private static double ElasticInOut(double t)
    {
        if (t is 0 or 1)
            return t;
        // At t = 0.5 the angle is -1.125 * 2π / 4.5 = -π/2, so the sine is -1 and both halves meet
        // at 0.5.
        double swing = Math.Sin((20 * t - 11.125) * ElasticInOutPeriod);
        return t < 0.5 ? -(Math.Pow(2, 20 * t - 10) * swing) / 2 : Math.Pow(2, -20 * t + 10) * swing / 2 + 1;
    }

    /// <summary>
    /// Four parabolas that touch 1 where they join, with low points of 0.75, 0.9375 and 0.984375
    /// after the first landing.
    /// </summary>
    private static double BounceOut(double t)
    {
        // Equals d squared, so the first arc reaches exactly 1 at t = 1 / d.
        const double n = 7.5625;
        const double d = 2.75;
        if (t < 1 / d)
            return n * t * t;
        // Operands evaluate left to right, so the second t is already the offset from the arc's
        // centre.
        if (t < 2 / d)
            return n * (t -= 1.5 / d) * t + 0.75;
        if (t < 2.5 / d)
            return n * (t -= 2.25 / d) * t + 0.9375;
        return n * (t -= 2.625 / d) * t + 0.984375;
    }
}
