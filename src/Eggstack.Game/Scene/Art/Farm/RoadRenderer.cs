using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;

namespace Eggstack.Game.Scene.Art.Farm;

/// <summary>
/// The country road the trucks drive on, centred on its object and running along x: grass verges,
/// grey tarmac and a dashed cream middle line.
/// </summary>
public sealed class RoadRenderer : ArtRenderer
{
    public float length = 12f;
    public float width = 1.1f;
    public Rgba roadColour = Palette.Road;
    public Rgba lineColour = Palette.Cream;
    public Rgba vergeColour = Palette.Grass;

    public override Bounds2D LocalBounds => Bounds2D.FromCentre(Vector2.Zero, new Vector2(length, width + 0.3f));

    protected override void Paint(IRigCanvas canvas)
    {
        float half = width * 0.5f;
        ArtBrush.Rect(canvas, Vector2.Zero, new Vector2(length, width + 0.3f), vergeColour);
        ArtBrush.Rect(canvas, Vector2.Zero, new Vector2(length, width), roadColour);
        ArtBrush.Rect(canvas, new Vector2(0f, half - 0.03f), new Vector2(length, 0.06f), Palette.Shade(roadColour));
        ArtBrush.Rect(canvas, new Vector2(0f, -half + 0.03f), new Vector2(length, 0.06f), Palette.Light(roadColour));
        for (float x = -length * 0.5f + 0.3f; x < length * 0.5f - 0.3f; x += 1f)
            canvas.FillRoundedRect(new Vector2(x + 0.25f, 0f), new Vector2(0.5f, 0.08f), 0.04f, lineColour);
    }
}
