/*
 * Turns recorded drawing calls into axis-aligned rectangles, one by one in Of and merged in Union.
 * Line is separate so that MeasuringCanvas can use it too.
 */
using System.Numerics;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;

namespace Eggstack.Game.Tests.Scene.Art;

/// <summary>The window rectangle a recorded drawing call covers.</summary>
internal static class ScreenExtent
{
    /// <summary>
    /// Position and Size change meaning with the kind: corner and extent for rectangles, centre and
    /// radii for ellipses, start and end points for lines. A sector is given its whole circle,
    /// which may be larger than what it paints.
    /// </summary>
    public static Bounds2D Of(GraphicsCall call) => call.Kind switch
    {
        GraphicsCallKind.FillRect or GraphicsCallKind.FillRoundedRect or GraphicsCallKind.StrokeRoundedRect => new(call.Position, call.Position + call.Size),
        GraphicsCallKind.FillQuad or GraphicsCallKind.FillTriangle => new(
            call.Points!.Aggregate(Vector2.Min), call.Points!.Aggregate(Vector2.Max)),
        GraphicsCallKind.FillCircle or GraphicsCallKind.StrokeCircle or GraphicsCallKind.FillSector => new(
            call.Position - new Vector2(call.Radius + call.Thickness * 0.5f), call.Position + new Vector2(call.Radius + call.Thickness * 0.5f)),
        GraphicsCallKind.FillEllipse => new(call.Position - call.Size, call.Position + call.Size),
        GraphicsCallKind.DrawLine => Line(call.Position, call.Size, call.Thickness),
        _ => throw new ArgumentOutOfRangeException(nameof(call), call.Kind, "Art draws no such call."),
    };

    /// <summary>A line is a band as wide as it is thick; its ends are square, not padded.</summary>
    public static Bounds2D Line(Vector2 from, Vector2 to, float thickness)
    {
        Vector2 along = to - from;
        // Normalising a zero vector would give NaN, so a line without length collapses to a point.
        // From (0, 0) to (10, 0) with thickness 2, side is (0, 1) and the band runs from (0, -1)
        // to (10, 1).
        Vector2 side = along == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(new Vector2(-along.Y, along.X)) * (thickness * 0.5f);
        Vector2 min = Vector2.Min(Vector2.Min(from + side, from - side), Vector2.Min(to + side, to - side));
        Vector2 max = Vector2.Max(Vector2.Max(from + side, from - side), Vector2.Max(to + side, to - side));
        return new Bounds2D(min, max);
    }

    /// <summary>
    /// Needs at least one call, as Aggregate without a seed throws on an empty sequence.
    /// </summary>
    public static Bounds2D Union(IEnumerable<GraphicsCall> calls) => calls.Select(Of).Aggregate((a, b) => a.Union(b));
}
