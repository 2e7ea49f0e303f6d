using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;

namespace Eggstack.Game.Scene.Art.Farm;

/// <summary>
/// The wooden chute that carries eggs from the end of a line's track up towards the shaft. It
/// starts at its object's origin and runs <see cref="length"/> units along <see cref="direction"/>
/// (by default the eggs' own climb: half a unit left for every unit up).
/// </summary>
public sealed class RampRenderer : ArtRenderer
{
    public float length = 1.8f;
    public float width = 0.5f;
    public Vector2 direction = new(-0.5f, 1f);
    public Rgba colour = Palette.Wood;

    private Vector2 Along => direction == Vector2.Zero ? new Vector2(0f, 1f) : Vector2.Normalize(direction);

    private Vector2 Across => new Vector2(-Along.Y, Along.X) * (width * 0.5f);

    public override Bounds2D LocalBounds
    {
        get
        {
            Vector2 end = Along * length, side = Vector2.Abs(Across) + new Vector2(0.08f);
            return new Bounds2D(Vector2.Min(Vector2.Zero, end) - side, Vector2.Max(Vector2.Zero, end) + side);
        }
    }

    protected override void Paint(IRigCanvas canvas)
    {
        Vector2 end = Along * length, across = Across;
        Rgba shade = Palette.Shade(colour);
        canvas.FillQuad(-across * 1.25f, across * 1.25f, end + across * 1.25f, end - across * 1.25f, shade);
        canvas.FillQuad(-across, across, end + across, end - across, colour);
        // Cross slats every 0.3 units, then a rail on each side.
        Rgba slat = Palette.Light(colour).Lerp(colour, 0.5f);
        for (float d = 0.15f; d < length; d += 0.3f)
        {
            Vector2 at = Along * d;
            canvas.DrawLine(at - across * 0.85f, at + across * 0.85f, 0.06f, slat);
        }
        ArtBrush.Limb(canvas, across, end + across, 0.05f, colour, 0.03f);
        ArtBrush.Limb(canvas, -across, end - across, 0.05f, colour, 0.03f);
    }
}
