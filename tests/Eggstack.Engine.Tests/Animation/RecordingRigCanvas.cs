/*
 * Keeps each primitive sent to a rig canvas as a record, in order of arrival and with its values
 * unchanged, so that tests can check them one by one.
 */
using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Rendering;

namespace Eggstack.Engine.Tests.Animation;

/// <summary>One primitive that reached the canvas: its points, and a size (radius, radii, size or thickness).</summary>
public sealed record RigDrawCall(string Kind, Vector2[] Points, Vector2 Size, float Extra, Rgba Colour);

public sealed class RecordingRigCanvas : IRigCanvas
{
    /// <summary>
    /// Compare fields, not whole records: Points is an array, which record equality compares by
    /// reference.
    /// </summary>
    public List<RigDrawCall> Calls { get; } = [];

    /// <summary>
    /// The radius fills both components of Size, so 0.5 is stored as (0.5, 0.5).
    /// </summary>
    public void FillCircle(Vector2 centre, float radius, Rgba colour) =>
        Calls.Add(new("circle", [centre], new Vector2(radius), 0f, colour));

    public void FillEllipse(Vector2 centre, Vector2 radii, Rgba colour) =>
        Calls.Add(new("ellipse", [centre], radii, 0f, colour));

    /// <summary>
    /// The point is the centre, not a corner, and the corner radius goes into Extra.
    /// </summary>
    public void FillRoundedRect(Vector2 centre, Vector2 size, float cornerRadius, Rgba colour) =>
        Calls.Add(new("roundedRect", [centre], size, cornerRadius, colour));

    public void FillQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Rgba colour) =>
        Calls.Add(new("quad", [a, b, c, d], default, 0f, colour));

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Rgba colour) =>
        Calls.Add(new("triangle", [a, b, c], default, 0f, colour));

    /// <summary>
    /// Thickness goes into Extra; Size stays zero.
    /// </summary>
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Rgba colour) =>
        Calls.Add(new("line", [from, to], default, thickness, colour));
}
