using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Rendering;

namespace Eggstack.Game.Scene.Art;

/// <summary>
/// Paints onto another canvas moved and evenly scaled: a point p lands at
/// <see cref="Offset"/> + p × <see cref="Scale"/>. Used to fit a rig's picture into a rectangle.
/// </summary>
public sealed class FittedCanvas : IRigCanvas
{
    /// <summary>The canvas painted onto; set for the length of one draw.</summary>
    public IRigCanvas? Target { get; set; }

    public Vector2 Offset { get; set; }

    /// <summary>Target units per unit painted; keep it above zero so shapes keep their winding.</summary>
    public float Scale { get; set; } = 1f;

    private IRigCanvas Canvas => Target ?? throw new InvalidOperationException("The canvas paints only while it has a target.");

    private Vector2 Map(Vector2 point) => Offset + point * Scale;

    public void FillCircle(Vector2 centre, float radius, Rgba colour) => Canvas.FillCircle(Map(centre), radius * Scale, colour);

    public void FillEllipse(Vector2 centre, Vector2 radii, Rgba colour) => Canvas.FillEllipse(Map(centre), radii * Scale, colour);

    public void FillRoundedRect(Vector2 centre, Vector2 size, float cornerRadius, Rgba colour) =>
        Canvas.FillRoundedRect(Map(centre), size * Scale, cornerRadius * Scale, colour);

    public void FillQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Rgba colour) => Canvas.FillQuad(Map(a), Map(b), Map(c), Map(d), colour);

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Rgba colour) => Canvas.FillTriangle(Map(a), Map(b), Map(c), colour);

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Rgba colour) => Canvas.DrawLine(Map(from), Map(to), thickness * Scale, colour);
}
