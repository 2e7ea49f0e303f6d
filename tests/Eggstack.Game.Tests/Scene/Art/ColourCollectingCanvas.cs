/*
 * Sends the colour of each drawing call through Add and drops the geometry, so a test can ask what
 * was painted but not where.
 */
using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Rendering;

namespace Eggstack.Game.Tests.Scene.Art;

/// <summary>A canvas that keeps the colours and the number of primitives it was handed.</summary>
internal sealed class ColourCollectingCanvas : IRigCanvas
{
    public HashSet<Rgba> Colours { get; } = [];

    /// <summary>
    /// Counts calls, while Colours merges equal values: three circles in one colour give 3 here and
    /// a single entry there.
    /// </summary>
    public int Primitives { get; private set; }

    public void FillCircle(Vector2 centre, float radius, Rgba colour) => Add(colour);

    public void FillEllipse(Vector2 centre, Vector2 radii, Rgba colour) => Add(colour);

    public void FillRoundedRect(Vector2 centre, Vector2 size, float cornerRadius, Rgba colour) => Add(colour);

    public void FillQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Rgba colour) => Add(colour);

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Rgba colour) => Add(colour);

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Rgba colour) => Add(colour);

    private void Add(Rgba colour)
    {
        Colours.Add(colour);
        Primitives++;
    }
}
