using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;
using Eggstack.Game.Scene.Art.Icons;

namespace Eggstack.Game.Scene.Art.Farm;

/// <summary>
/// The egg shop and store, standing on its object's origin: a red barn with a white-trimmed gable,
/// a big round egg sign, a barn door, and a stack of full egg crates beside it.
/// </summary>
public sealed class SalesLineRenderer : ArtRenderer
{
    public Vector2 size = new(3.6f, 3f);
    public Rgba wallColour = Palette.Red;
    public Rgba roofColour = Palette.Wood;
    public Rgba trimColour = Palette.Cream;

    public override Bounds2D LocalBounds => new(new Vector2(-size.X * 0.5f - 0.1f, -0.2f), new Vector2(size.X * 0.5f + 0.1f, size.Y + 0.1f));

    protected override void Paint(IRigCanvas canvas)
    {
        float w = size.X, h = size.Y, o = 0.05f;
        // The barn takes the left three quarters, the crates the rest.
        float barnW = w * 0.72f, barnX = -w * 0.5f + barnW * 0.5f;
        float wallH = h * 0.58f;
        canvas.FillEllipse(new Vector2(0f, 0.02f), new Vector2(w * 0.5f, 0.18f), Palette.Shadow);
        ArtBrush.Box(canvas, new Vector2(barnX, wallH * 0.5f), new Vector2(barnW, wallH), 0.08f, wallColour, o);

        Span<Vector2> gable = stackalloc Vector2[3];
        gable[0] = new Vector2(barnX - barnW * 0.52f, wallH - 0.05f);
        gable[1] = new Vector2(barnX + barnW * 0.52f, wallH - 0.05f);
        gable[2] = new Vector2(barnX, h);
        ArtBrush.OutlinedPolygon(canvas, gable, roofColour, o);
        gable[0] = new Vector2(barnX - barnW * 0.44f, wallH);
        gable[1] = new Vector2(barnX + barnW * 0.44f, wallH);
        gable[2] = new Vector2(barnX, h - 0.32f);
        ArtBrush.Polygon(canvas, gable, wallColour);

        // The sign: a cream disc with the egg, in the gable.
        var sign = new Vector2(barnX, wallH + (h - wallH) * 0.33f);
        ArtBrush.Ball(canvas, sign, 0.36f, trimColour, o);
        InterfaceIcons.DrawEgg(canvas, sign, 0.56f);

        // Barn door with its white cross brace.
        var door = new Vector2(barnX, wallH * 0.36f);
        var doorSize = new Vector2(barnW * 0.42f, wallH * 0.72f);
        ArtBrush.Box(canvas, door, doorSize, 0.05f, Palette.Shade(wallColour).Lerp(wallColour, 0.5f), 0f);
        Vector2 d = doorSize * 0.5f;
        canvas.DrawLine(door - d, door + d, 0.08f, trimColour);
        canvas.DrawLine(door + new Vector2(-d.X, d.Y), door + new Vector2(d.X, -d.Y), 0.08f, trimColour);
        ArtBrush.Stroke(canvas, [door - d, door + new Vector2(d.X, -d.Y), door + d, door + new Vector2(-d.X, d.Y)], closed: true, 0.09f, trimColour);

        // Side windows and the crate stack.
        for (int side = -1; side <= 1; side += 2)
        {
            var window = new Vector2(barnX + side * barnW * 0.34f, wallH * 0.6f);
            ArtBrush.Box(canvas, window, new Vector2(0.34f, 0.34f), 0.06f, Palette.Sky, 0.05f);
            ArtBrush.Shine(canvas, window + new Vector2(-0.06f, 0.06f), new Vector2(0.05f, 0.04f));
        }
        // Two crates on the ground and one on top, beside the barn.
        float crate = (w - barnW) * 0.5f;
        float crateX = barnX + barnW * 0.5f + crate * 0.95f;
        Crate(canvas, new Vector2(crateX - crate * 0.52f, crate * 0.43f), crate);
        Crate(canvas, new Vector2(crateX + crate * 0.52f, crate * 0.43f), crate);
        Crate(canvas, new Vector2(crateX, crate * 1.3f), crate);
        ArtBrush.Shine(canvas, new Vector2(barnX - barnW * 0.36f, wallH * 0.85f), new Vector2(0.12f, 0.04f));
    }

    private static void Crate(IRigCanvas canvas, Vector2 centre, float size)
    {
        InterfaceIcons.DrawEgg(canvas, centre + new Vector2(-size * 0.2f, size * 0.38f), size * 0.42f);
        InterfaceIcons.DrawEgg(canvas, centre + new Vector2(size * 0.2f, size * 0.36f), size * 0.42f);
        ArtBrush.Box(canvas, centre, new Vector2(size, size * 0.86f), 0.05f, Palette.Wood, 0.04f);
        canvas.DrawLine(centre + new Vector2(-size * 0.45f, 0f), centre + new Vector2(size * 0.45f, 0f), 0.05f, Palette.Shade(Palette.Wood));
    }
}
