using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Rendering;

namespace Eggstack.Desktop.Graphics;

/// <summary>
/// A small square picture painted on the CPU by the game's own art code, before any window or GPU
/// is there to draw it (the window's icon). Each shape is laid over what is below it with its
/// edges smoothed by 4×4 samples a pixel. Units: the square spans <c>side</c> units centred on the
/// origin, x right and y up; pixels are RGBA, top row first.
/// </summary>
internal sealed class PixelCanvas : IRigCanvas
{
    private const int SamplesPerAxis = 4;

    private readonly float _pixelsPerUnit;
    private readonly float _halfSide;

    /// <param name="pixels">Width and height of the picture in pixels.</param>
    /// <param name="side">Width and height of the picture in canvas units.</param>
    public PixelCanvas(int pixels, float side)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(side);
        Size = pixels;
        _pixelsPerUnit = pixels / side;
        _halfSide = side / 2f;
        Pixels = new Rgba[pixels * pixels];
    }

    /// <summary>Width and height in pixels.</summary>
    public int Size { get; }

    /// <summary>The picture, row by row from the top; see-through where nothing was painted.</summary>
    public Rgba[] Pixels { get; }

    public Rgba PixelAt(int x, int y) => Pixels[y * Size + x];

    public void FillCircle(Vector2 centre, float radius, Rgba colour) => FillEllipse(centre, new Vector2(radius), colour);

    public void FillEllipse(Vector2 centre, Vector2 radii, Rgba colour)
    {
        if (radii.X <= 0f || radii.Y <= 0f)
            return;
        Fill(centre - radii, centre + radii, colour, p =>
        {
            Vector2 d = (p - centre) / radii;
            return d.LengthSquared() <= 1f;
        });
    }

    public void FillRoundedRect(Vector2 centre, Vector2 size, float cornerRadius, Rgba colour)
    {
        Vector2 half = size / 2f;
        float corner = Math.Clamp(cornerRadius, 0f, MathF.Min(half.X, half.Y));
        Fill(centre - half, centre + half, colour, p =>
        {
            Vector2 d = Vector2.Abs(p - centre);
            if (d.X > half.X || d.Y > half.Y)
                return false;
            Vector2 intoCorner = Vector2.Max(d - (half - new Vector2(corner)), Vector2.Zero);
            return intoCorner.LengthSquared() <= corner * corner;
        });
    }

    public void FillQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Rgba colour) =>
        Fill(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)), colour,
            p => IsInsideConvex(p, a, b, c, d));

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Rgba colour) =>
        FillQuad(a, b, c, c, colour);

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Rgba colour)
    {
        Vector2 along = to - from;
        float length = along.Length();
        if (length <= 0f || thickness <= 0f)
            return;
        Vector2 side = new Vector2(-along.Y, along.X) / length * (thickness / 2f);
        FillQuad(from + side, to + side, to - side, from - side, colour);
    }

    /// <summary>Inside a convex polygon of either winding: on the same side of every edge (a repeated corner adds no edge).</summary>
    private static bool IsInsideConvex(Vector2 p, params ReadOnlySpan<Vector2> corners)
    {
        bool anyLeft = false, anyRight = false;
        for (int i = 0; i < corners.Length; i++)
        {
            Vector2 from = corners[i], to = corners[(i + 1) % corners.Length];
            float cross = (to.X - from.X) * (p.Y - from.Y) - (to.Y - from.Y) * (p.X - from.X);
            anyLeft |= cross > 0f;
            anyRight |= cross < 0f;
        }
        return !(anyLeft && anyRight);
    }

    /// <summary>Lays <paramref name="colour"/> over every pixel of the box in proportion to the samples <paramref name="inside"/> takes.</summary>
    private void Fill(Vector2 min, Vector2 max, Rgba colour, Func<Vector2, bool> inside)
    {
        if (colour.A == 0)
            return;
        int left = Math.Max(0, (int)MathF.Floor(ToPixelX(min.X)));
        int right = Math.Min(Size - 1, (int)MathF.Ceiling(ToPixelX(max.X)));
        int top = Math.Max(0, (int)MathF.Floor(ToPixelY(max.Y)));
        int bottom = Math.Min(Size - 1, (int)MathF.Ceiling(ToPixelY(min.Y)));
        for (int y = top; y <= bottom; y++)
        {
            for (int x = left; x <= right; x++)
            {
                int hits = 0;
                for (int sy = 0; sy < SamplesPerAxis; sy++)
                {
                    for (int sx = 0; sx < SamplesPerAxis; sx++)
                    {
                        var sample = new Vector2(x + (sx + 0.5f) / SamplesPerAxis, y + (sy + 0.5f) / SamplesPerAxis);
                        if (inside(new Vector2(sample.X / _pixelsPerUnit - _halfSide, _halfSide - sample.Y / _pixelsPerUnit)))
                            hits++;
                    }
                }
                if (hits > 0)
                    Blend(y * Size + x, colour, hits / (float)(SamplesPerAxis * SamplesPerAxis));
            }
        }
    }

    private float ToPixelX(float x) => (x + _halfSide) * _pixelsPerUnit;

    private float ToPixelY(float y) => (_halfSide - y) * _pixelsPerUnit;

    /// <summary>Straight-alpha "over": the new colour, <paramref name="coverage"/> of it, on top of the old.</summary>
    private void Blend(int index, Rgba colour, float coverage)
    {
        Rgba below = Pixels[index];
        float top = colour.A / 255f * coverage;
        float under = below.A / 255f * (1f - top);
        float alpha = top + under;
        byte Mix(byte over, byte old) => (byte)MathF.Round((over * top + old * under) / alpha);
        Pixels[index] = new Rgba(Mix(colour.R, below.R), Mix(colour.G, below.G), Mix(colour.B, below.B), (byte)MathF.Round(alpha * 255f));
    }
}
