using System.Numerics;
using Eggstack.Engine.Rendering;

namespace Eggstack.Engine.Animation;

/// <summary>
/// Lets a rig (or any brush that paints on an <see cref="IRigCanvas"/>) draw through a renderer's
/// context, whose local units are the rig's space. It holds the context it paints into, so keep one
/// per drawing object or make one per draw; never share one between scenes.
/// </summary>
public sealed class DrawContextRigCanvas : IRigCanvas
{
    /// <summary>The context painted into; set for the length of one draw.</summary>
    public DrawContext? Context { get; set; }

    private DrawContext Target => Context ?? throw new InvalidOperationException("A rig draws through a context only during a draw.");

    /// <inheritdoc />
    public void FillCircle(Vector2 centre, float radius, Rgba colour) => Target.FillCircle(centre, radius, colour);

    /// <inheritdoc />
    public void FillEllipse(Vector2 centre, Vector2 radii, Rgba colour) => Target.FillEllipse(centre, radii, colour);

    /// <inheritdoc />
    public void FillRoundedRect(Vector2 centre, Vector2 size, float cornerRadius, Rgba colour) =>
        Target.FillRoundedRect(centre, size, cornerRadius, colour);

    /// <inheritdoc />
    public void FillQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Rgba colour) => Target.FillQuad(a, b, c, d, colour);

    /// <inheritdoc />
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Rgba colour) => Target.FillTriangle(a, b, c, colour);

    /// <inheritdoc />
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Rgba colour) => Target.DrawLine(from, to, thickness, colour);
}
