using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;

namespace Eggstack.Game.Scene.Art.Farm;

/// <summary>
/// One production line's backdrop, centred on the line's object: a plank barn wall at the back,
/// the soil floor striped with <see cref="laneCount"/> lanes (lane 0 at the back), and the egg
/// track along the front edge, where fresh eggs roll left towards the ramp. <see cref="LaneY"/> and
/// <see cref="TrackY"/> say where those are, so lanes and spawn points line up with the picture.
/// </summary>
public sealed class LineFloorRenderer : ArtRenderer
{
    public Vector2 size = new(10.8f, 3.2f);
    public int laneCount = 15;

    /// <summary>Share of the height that is back wall.</summary>
    public float wallShare = 0.4f;

    /// <summary>Height of the egg track along the front, in units.</summary>
    public float trackHeight = 0.42f;

    public Rgba wallColour = Palette.Light(Palette.Wood);
    public Rgba floorColour = Palette.Soil;
    public Rgba trackColour = Palette.Stone;

    public override Bounds2D LocalBounds => Bounds2D.FromCentre(Vector2.Zero, size);

    private float Top => size.Y * 0.5f;
    private float Bottom => -size.Y * 0.5f;
    private float WallBottom => Top - size.Y * wallShare;
    private float FloorBottom => Bottom + trackHeight;

    /// <summary>Local y of the middle of lane <paramref name="lane"/> (0 at the back).</summary>
    public float LaneY(int lane)
    {
        float step = (WallBottom - FloorBottom) / Math.Max(1, laneCount);
        return WallBottom - step * (Math.Clamp(lane, 0, Math.Max(0, laneCount - 1)) + 0.5f);
    }

    /// <summary>Local y of the middle of the egg track.</summary>
    public float TrackY => Bottom + trackHeight * 0.5f;

    protected override void Paint(IRigCanvas canvas)
    {
        float w = size.X, half = w * 0.5f;
        PaintWall(canvas, half);

        // Floor, with every other lane a touch lighter: furrows the monsters walk along.
        float floorHeight = WallBottom - FloorBottom;
        ArtBrush.Rect(canvas, new Vector2(0f, FloorBottom + floorHeight * 0.5f), new Vector2(w, floorHeight), floorColour);
        float step = floorHeight / Math.Max(1, laneCount);
        Rgba furrow = Palette.Light(floorColour).Lerp(floorColour, 0.6f);
        for (int lane = 1; lane < laneCount; lane += 2)
            ArtBrush.Rect(canvas, new Vector2(0f, LaneY(lane)), new Vector2(w, step), furrow);
        ArtBrush.Rect(canvas, new Vector2(0f, WallBottom - 0.04f), new Vector2(w, 0.08f), Palette.Faded(Palette.Ink, 0.18f));

        // The egg track: a stone kerb with a groove.
        ArtBrush.Rect(canvas, new Vector2(0f, TrackY), new Vector2(w, trackHeight), trackColour);
        ArtBrush.Rect(canvas, new Vector2(0f, FloorBottom), new Vector2(w, 0.06f), Palette.Shade(trackColour));
        canvas.FillRoundedRect(new Vector2(0f, TrackY - 0.02f), new Vector2(w - 0.2f, trackHeight * 0.4f), trackHeight * 0.2f, Palette.Shade(trackColour).Lerp(trackColour, 0.5f));
        ArtBrush.Rect(canvas, new Vector2(0f, Bottom + 0.03f), new Vector2(w, 0.06f), Palette.Shade(trackColour));
    }

    private void PaintWall(IRigCanvas canvas, float half)
    {
        float wallHeight = Top - WallBottom;
        var wallCentre = new Vector2(0f, WallBottom + wallHeight * 0.5f);
        ArtBrush.Rect(canvas, wallCentre, new Vector2(size.X, wallHeight), wallColour);
        Rgba seam = Palette.Shade(wallColour).Lerp(wallColour, 0.55f);
        // Planks every 0.6 units, a beam along the top and a round window every few metres.
        for (float x = -half + 0.6f; x < half - 0.1f; x += 0.6f)
            canvas.DrawLine(new Vector2(x, WallBottom), new Vector2(x, Top), 0.04f, seam);
        ArtBrush.Rect(canvas, new Vector2(0f, Top - 0.1f), new Vector2(size.X, 0.2f), Palette.Wood);
        ArtBrush.Rect(canvas, new Vector2(0f, Top - 0.21f), new Vector2(size.X, 0.04f), Palette.Shade(Palette.Wood));
        float windowY = WallBottom + wallHeight * 0.5f;
        for (float x = -half + 2.7f; x < half - 1f; x += 3.6f)
        {
            ArtBrush.Ball(canvas, new Vector2(x, windowY), 0.26f, Palette.Wood, 0.04f);
            ArtBrush.Dot(canvas, new Vector2(x, windowY), 0.2f, Palette.Sky);
            canvas.DrawLine(new Vector2(x - 0.2f, windowY), new Vector2(x + 0.2f, windowY), 0.04f, Palette.Wood);
            canvas.DrawLine(new Vector2(x, windowY - 0.2f), new Vector2(x, windowY + 0.2f), 0.04f, Palette.Wood);
            ArtBrush.Shine(canvas, new Vector2(x - 0.08f, windowY + 0.09f), new Vector2(0.05f, 0.04f));
        }
    }
}
