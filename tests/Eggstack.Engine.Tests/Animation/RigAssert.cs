/*
 * Compares numbers and points within an inclusive tolerance; points by their distance, not axis by
 * axis. A NaN fails, since it compares false.
 */
using System.Numerics;

namespace Eggstack.Engine.Tests.Animation;

internal static class RigAssert
{
    public static void Near(float expected, float actual, float tolerance = 1e-4f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
