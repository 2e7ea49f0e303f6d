using System.Numerics;
using Eggstack.Engine.Rendering;

namespace Eggstack.Engine.Animation;

/// <summary>
/// A canvas in one part's space that forwards to a canvas in rig space: points go through
/// <see cref="Transform"/>, colours through the skin's swaps and then <see cref="Tint"/>. Circles,
/// ellipses and rounded rectangles stay themselves while the matrix keeps them upright (and circles
/// while it keeps them round); otherwise they become fans of triangles. Triangles and quads reach
/// the target counter-clockwise (y up) whatever the mirror.
/// </summary>
internal sealed partial class RigPartCanvas : IRigCanvas
{
    private const float Tolerance = 1e-4f;

    /// <summary>The rig-space canvas drawn onto; null outside a draw.</summary>
    public IRigCanvas? Target { get; set; }

    /// <summary>Part space to target space.</summary>
    public Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;

    /// <summary>Multiplied into every colour after the swaps.</summary>
    public Rgba Tint { get; set; } = Rgba.White;

    /// <summary>Whose colour swaps apply; null for none.</summary>
    public RigSkin? Skin { get; set; }

    /// <inheritdoc />
    public void FillCircle(Vector2 centre, float radius, Rgba colour)
    {
        if (!TryMap(colour, out IRigCanvas target, out Rgba mapped))
            return;
        if (IsConformal(out float scale))
            target.FillCircle(Vector2.Transform(centre, Transform), radius * scale, mapped);
        else
            FanEllipse(target, centre, new Vector2(radius), mapped);
    }

    /// <inheritdoc />
    public void FillEllipse(Vector2 centre, Vector2 radii, Rgba colour)
    {
        if (!TryMap(colour, out IRigCanvas target, out Rgba mapped))
            return;
        Matrix3x2 m = Transform;
        if (IsUpright())
            target.FillEllipse(Vector2.Transform(centre, m), Vector2.Abs(radii * new Vector2(m.M11, m.M22)), mapped);
        else if (radii.X == radii.Y && IsConformal(out float scale))
            target.FillCircle(Vector2.Transform(centre, m), radii.X * scale, mapped);
        else
            FanEllipse(target, centre, radii, mapped);
    }

    /// <inheritdoc />
    public void FillRoundedRect(Vector2 centre, Vector2 size, float cornerRadius, Rgba colour)
    {
        if (!TryMap(colour, out IRigCanvas target, out Rgba mapped))
            return;
        Vector2 half = Vector2.Abs(size) * 0.5f;
        float radius = Math.Clamp(cornerRadius, 0f, MathF.Min(half.X, half.Y));
        Matrix3x2 m = Transform;
        if (IsUpright())
        {
            var axisScale = Vector2.Abs(new Vector2(m.M11, m.M22));
            target.FillRoundedRect(Vector2.Transform(centre, m), Vector2.Abs(size) * axisScale,
                radius * MathF.Min(axisScale.X, axisScale.Y), mapped);
        }
        else if (radius <= 0f)
        {
            QuadTo(target, centre - half, centre + new Vector2(half.X, -half.Y), centre + half,
                centre + new Vector2(-half.X, half.Y), mapped);
        }
        else
        {
            FanRoundedRect(target, centre, half, radius, mapped);
        }
    }

    /// <inheritdoc />
    public void FillQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Rgba colour)
    {
        if (TryMap(colour, out IRigCanvas target, out Rgba mapped))
            QuadTo(target, a, b, c, d, mapped);
    }

    /// <inheritdoc />
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Rgba colour)
    {
        if (TryMap(colour, out IRigCanvas target, out Rgba mapped))
            TriangleTo(target, a, b, c, mapped);
    }

    /// <inheritdoc />
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Rgba colour)
    {
        if (!TryMap(colour, out IRigCanvas target, out Rgba mapped))
            return;
        Matrix3x2 m = Transform;
        // Thickness follows the matrix's average scale; a line has no better-defined width under shear.
        float scale = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        target.DrawLine(Vector2.Transform(from, m), Vector2.Transform(to, m), thickness * scale, mapped);
    }

    private bool TryMap(Rgba colour, out IRigCanvas target, out Rgba mapped)
    {
        target = Target ?? throw new InvalidOperationException("A rig part canvas draws only while it has a target.");
        Rgba swapped = Skin is null ? colour : Skin.Swap(colour);
        mapped = Tint == Rgba.White ? swapped : swapped.Multiply(Tint);
        return mapped.A > 0;
    }

    /// <summary>True when the matrix keeps the x and y axes on themselves (no rotation off the axes, no shear).</summary>
    private bool IsUpright()
    {
        Matrix3x2 m = Transform;
        float size = MathF.Max(MathF.Abs(m.M11), MathF.Abs(m.M22));
        return MathF.Abs(m.M12) <= Tolerance * size && MathF.Abs(m.M21) <= Tolerance * size;
    }

    /// <summary>True when the matrix keeps circles round: both axes equally long and at right angles.</summary>
    private bool IsConformal(out float scale)
    {
        Matrix3x2 m = Transform;
        float xx = m.M11 * m.M11 + m.M12 * m.M12;
        float yy = m.M21 * m.M21 + m.M22 * m.M22;
        float xy = m.M11 * m.M21 + m.M12 * m.M22;
        scale = MathF.Sqrt(xx);
        float size = MathF.Max(xx, yy);
        return MathF.Abs(xx - yy) <= Tolerance * size && MathF.Abs(xy) <= Tolerance * size;
    }
}
