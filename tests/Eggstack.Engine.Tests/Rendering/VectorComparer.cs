/*
 * Lets assertions accept rounding errors: the allowed distance grows with the first vector's
 * length once that exceeds 1.
 */
using System.Numerics;

namespace Eggstack.Engine.Tests.Rendering;

/// <summary>Compares vectors to a thousandth, enough for pixel and world-unit checks.</summary>
internal sealed class VectorComparer : IEqualityComparer<Vector2>, IEqualityComparer<Vector3>
{
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// For (200, 100), about 224 long, the limit is about 0.22.
    /// </summary>
    public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= Tolerance * MathF.Max(1f, x.Length());

    public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= Tolerance * MathF.Max(1f, x.Length());

    /// <summary>
    /// Vectors that compare equal must share a hash code, so it is constant.
    /// </summary>
    public int GetHashCode(Vector2 obj) => 0;

    public int GetHashCode(Vector3 obj) => 0;
}
