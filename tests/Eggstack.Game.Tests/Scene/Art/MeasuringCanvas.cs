/*
 * Reduces each primitive to an axis-aligned box and passes it with its colour to Add, which counts
 * it and widens one running rectangle. Colours and CountOf read the same per-colour counts, and
 * nothing resets them, so a fresh canvas is needed for each measurement.
 */
using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;

namespace Eggstack.Game.Tests.Scene.Art;

/// <summary>A canvas that keeps the colours it was handed, how many primitives of each, and the rectangle they cover.</summary>
internal sealed class MeasuringCanvas : IRigCanvas
{
    /// <summary>
    /// Starts inside out so that the first box replaces both corners. Until something is painted,
    /// Bounds is therefore not a usable rectangle.
    /// </summary>
    private Vector2 _min = new(float.MaxValue), _max = new(float.MinValue);

    private readonly Dictionary<Rgba, int> _counts = [];

    public HashSet<Rgba> Colours => [.. _counts.Keys];

    public int Primitives { get; private set; }

    public Bounds2D Bounds => new(_min, _max);

    /// <summary>How many primitives were painted in exactly <paramref name="colour"/>.</summary>
    public int CountOf(Rgba colour) => _counts.GetValueOrDefault(colour);

    public void FillCircle(Vector2 centre, float radius, Rgba colour) => Add(colour, centre - new Vector2(radius), centre + new Vector2(radius));

    public void FillEllipse(Vector2 centre, Vector2 radii, Rgba colour) => Add(colour, centre - radii, centre + radii);

    /// <summary>
    /// The corner radius can be left out, because rounding the corners does not move the outermost
    /// edges.
    /// </summary>
    public void FillRoundedRect(Vector2 centre, Vector2 size, float cornerRadius, Rgba colour) => Add(colour, centre - size * 0.5f, centre + size * 0.5f);

    public void FillQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Rgba colour) =>
        Add(colour, Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Rgba colour) =>
        Add(colour, Vector2.Min(Vector2.Min(a, b), c), Vector2.Max(Vector2.Max(a, b), c));

    /// <summary>
    /// Shares the band calculation with ScreenExtent, so lines measure alike on this canvas and in
    /// recorded calls.
    /// </summary>
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Rgba colour)
    {
        Bounds2D band = ScreenExtent.Line(from, to, thickness);
        Add(colour, band.Min, band.Max);
    }

    private void Add(Rgba colour, Vector2 min, Vector2 max)
    {
        _counts[colour] = CountOf(colour) + 1;
        Primitives++;
        _min = Vector2.Min(_min, min);
        _max = Vector2.Max(_max, max);
    }
}
