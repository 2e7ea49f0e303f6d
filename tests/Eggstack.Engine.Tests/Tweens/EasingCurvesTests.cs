/*
 * Checks the easing curves by properties they share and by exact values at chosen points. The
 * theory data comes from the Easing enum by name suffix, so a new member joins the matching tests
 * by itself and its name must fit its shape. Progress runs from 0 to 1, but results may leave that
 * range, as Back and Elastic do.
 */
using Eggstack.Engine.Tweens;

namespace Eggstack.Engine.Tests.Tweens;

public sealed class EasingCurvesTests
{
    /// <summary>
    /// Decimal places compared, to absorb rounding in the curves and in the listed constants.
    /// </summary>
    private const int Precision = 6;

    public static TheoryData<Easing> AllEasings => [.. Enum.GetValues<Easing>()];

    public static TheoryData<Easing> InOutEasings => [.. Enum.GetValues<Easing>().Where(e => e.ToString().EndsWith("InOut"))];

    public static TheoryData<Easing, double> InEasingsAtPoints
    {
        get
        {
            var data = new TheoryData<Easing, double>();
            // The case-sensitive suffix leaves out the InOut names, which end in "Out", and
            // Linear.
            foreach (Easing e in Enum.GetValues<Easing>().Where(e => e.ToString().EndsWith("In")))
            {
                // 0.3 and 0.7 are mirror points of each other, so both halves of a curve are
                // tested.
                foreach (double t in new[] { 0.1, 0.3, 0.7 })
                    data.Add(e, t);
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(AllEasings))]
    public void EveryCurveStartsAtZeroAndEndsAtOne(Easing easing)
    {
        Assert.Equal(0d, EasingCurves.Evaluate(easing, 0d), Precision);
        Assert.Equal(1d, EasingCurves.Evaluate(easing, 1d), Precision);
    }

    [Theory]
    [MemberData(nameof(AllEasings))]
    public void ProgressOutsideZeroToOneIsClamped(Easing easing)
    {
        // No precision is given: clamped progress must produce the identical result, not a close
        // one.
        Assert.Equal(EasingCurves.Evaluate(easing, 0d), EasingCurves.Evaluate(easing, -0.5d));
        Assert.Equal(EasingCurves.Evaluate(easing, 1d), EasingCurves.Evaluate(easing, 3d));
    }

    [Theory]
    [MemberData(nameof(InOutEasings))]
    public void InOutCurvesPassTheMiddleAtOneHalf(Easing easing) =>
        Assert.Equal(0.5d, EasingCurves.Evaluate(easing, 0.5d), Precision);

    [Theory]
    [MemberData(nameof(InEasingsAtPoints))]
    public void OutCurvesMirrorTheirInCurves(Easing inEasing, double t)
    {
        // Cutting the last two letters turns QuadIn into QuadOut. Enum.Parse throws if an In curve
        // has no Out partner.
        Easing outEasing = Enum.Parse<Easing>(inEasing.ToString()[..^2] + "Out");

        // For Quad at t = 0.3 the In curve gives 0.7 x 0.7 = 0.49, so the Out curve must give
        // 0.51.
        Assert.Equal(1d - EasingCurves.Evaluate(inEasing, 1d - t), EasingCurves.Evaluate(outEasing, t), Precision);
    }

    /// <summary>
    /// Power curves can be checked by hand, such as CubicIn at 0.5 = 0.125. Most InOut curves run
    /// the In curve at half size in their first half, so QuadInOut at 0.25 is 0.25 / 2 = 0.125.
    /// Back and Elastic do not: BackInOut at 0.25 is -0.0996818, not half of BackIn's -0.0876975.
    /// </summary>
    [Theory]
    [InlineData(Easing.Linear, 0.25, 0.25)]
    [InlineData(Easing.SineIn, 0.5, 0.2928932)]
    [InlineData(Easing.SineIn, 0.25, 0.0761205)]
    [InlineData(Easing.SineOut, 0.5, 0.7071068)]
    [InlineData(Easing.SineInOut, 0.25, 0.1464466)]
    [InlineData(Easing.QuadIn, 0.5, 0.25)]
    [InlineData(Easing.QuadOut, 0.5, 0.75)]
    [InlineData(Easing.QuadInOut, 0.25, 0.125)]
    [InlineData(Easing.QuadInOut, 0.75, 0.875)]
    [InlineData(Easing.CubicIn, 0.5, 0.125)]
    [InlineData(Easing.CubicOut, 0.5, 0.875)]
    [InlineData(Easing.CubicInOut, 0.25, 0.0625)]
    [InlineData(Easing.QuartIn, 0.5, 0.0625)]
    [InlineData(Easing.QuartInOut, 0.25, 0.03125)]
    [InlineData(Easing.QuintIn, 0.5, 0.03125)]
    [InlineData(Easing.QuintInOut, 0.25, 0.015625)]
    [InlineData(Easing.ExpoIn, 0.5, 0.03125)]
    [InlineData(Easing.ExpoOut, 0.5, 0.96875)]
    [InlineData(Easing.ExpoInOut, 0.25, 0.015625)]
    [InlineData(Easing.CircIn, 0.5, 0.1339746)]
    [InlineData(Easing.CircOut, 0.5, 0.8660254)]
    [InlineData(Easing.CircInOut, 0.25, 0.0669873)]
    [InlineData(Easing.BackIn, 0.5, -0.0876975)]
    [InlineData(Easing.BackOut, 0.5, 1.0876975)]
    [InlineData(Easing.BackInOut, 0.25, -0.0996818)]
    [InlineData(Easing.ElasticIn, 0.5, -0.015625)]
    [InlineData(Easing.ElasticOut, 0.5, 1.015625)]
    [InlineData(Easing.ElasticInOut, 0.25, 0.0119694)]
    [InlineData(Easing.BounceOut, 0.2, 0.3025)]
    [InlineData(Easing.BounceOut, 0.5, 0.765625)]
    [InlineData(Easing.BounceOut, 0.9, 0.988125)]
    [InlineData(Easing.BounceIn, 0.5, 0.234375)]
    [InlineData(Easing.BounceInOut, 0.25, 0.1171875)]
    public void CurvesHaveTheirKnownValues(Easing easing, double t, double expected) =>
        Assert.Equal(expected, EasingCurves.Evaluate(easing, t), Precision);

    /// <summary>
    /// The double result, narrowed to float, must equal the float overload's result exactly.
    /// </summary>
    [Fact]
    public void SinglePrecisionAgreesWithDouble() =>
        Assert.Equal((float)EasingCurves.Evaluate(Easing.BackOut, 0.3d), EasingCurves.Evaluate(Easing.BackOut, 0.3f));
}
