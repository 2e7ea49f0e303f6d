using System.Numerics;

namespace Eggstack.Desktop.Graphics;

/// <summary>
/// The square tiles a software renderer (Mesa's llvmpipe) cuts the window into. An opaque shape
/// that covers a tile whole lets it drop everything drawn in that tile before; one that covers no
/// tile whole only costs a batch of its own.
/// </summary>
internal static class SoftwareTiles
{
    /// <summary>A tile's side in window pixels.</summary>
    public const int Size = 64;

    /// <summary>Whether the rectangle between two opposite corners, in window pixels, holds at least one whole tile.</summary>
    public static bool CoverOne(Vector2 corner, Vector2 opposite)
    {
        Vector2 min = Vector2.Min(corner, opposite) / Size;
        Vector2 max = Vector2.Max(corner, opposite) / Size;
        return MathF.Floor(max.X) > MathF.Ceiling(min.X) && MathF.Floor(max.Y) > MathF.Ceiling(min.Y);
    }
}
