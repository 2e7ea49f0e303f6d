using System.Numerics;

namespace Eggstack.Desktop.Graphics;

/// <summary>A rectangle of whole window pixels, as the scissor test wants it.</summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    /// <summary>The smallest pixel rectangle covering a fractional one; a negative size is empty.</summary>
    public static PixelRect Covering(Vector2 topLeft, Vector2 size)
    {
        int left = (int)MathF.Floor(topLeft.X);
        int top = (int)MathF.Floor(topLeft.Y);
        int right = (int)MathF.Ceiling(topLeft.X + MathF.Max(size.X, 0f));
        int bottom = (int)MathF.Ceiling(topLeft.Y + MathF.Max(size.Y, 0f));
        return new PixelRect(left, top, Math.Max(right - left, 0), Math.Max(bottom - top, 0));
    }

    /// <summary>The overlap of two rectangles; empty (zero size) when they do not meet.</summary>
    public PixelRect Intersect(PixelRect other)
    {
        int left = Math.Max(X, other.X);
        int top = Math.Max(Y, other.Y);
        int right = Math.Min(X + Width, other.X + other.Width);
        int bottom = Math.Min(Y + Height, other.Y + other.Height);
        return new PixelRect(left, top, Math.Max(right - left, 0), Math.Max(bottom - top, 0));
    }
}
