using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Rendering;

namespace Eggstack.Game.Scene.Art.Props;

/// <summary>
/// The little bee that drifts over the farm: a round striped body facing +x, about 0.6 units across
/// with its wings, its origin at the middle of the body. "fly" (looping) beats the two wings four
/// times while the body bobs once, so it reads as hovering along rather than buzzing.
/// </summary>
public static class BeeArt
{
    public const string Fly = "fly";

    private const float FlyLength = 0.6f;
    private const int WingBeats = 4;
    private const float Outline = 0.025f;
    private static readonly Vector2 BodyRadii = new(0.2f, 0.15f);
    private static readonly Lazy<RigData> Shared = new(Build);

    /// <summary>The bee's rig, built once and shared.</summary>
    public static RigData Rig => Shared.Value;

    private static RigData Build()
    {
        var rig = new RigData("bee");
        rig.AddPart("body", drawOrder: 1, attachment: new RigShape("body", DrawBody));
        var wing = new RigShape("wing", DrawWing);
        // The far wing behind the body, the near one over it, both rooted on the back.
        rig.AddPart("far wing", "body", position: new Vector2(-0.06f, 0.1f), rotation: 18f, drawOrder: 0, attachment: wing);
        rig.AddPart("near wing", "body", position: new Vector2(0.01f, 0.11f), rotation: -12f, drawOrder: 2, attachment: wing);

        RigAnimation fly = rig.AddAnimation(Fly, FlyLength);
        fly.Translation("body").Key(0f, Vector2.Zero).Key(FlyLength * 0.5f, new Vector2(0f, 0.05f)).Key(FlyLength, Vector2.Zero);
        fly.Rotation("body").Key(0f, -4f).Key(FlyLength * 0.5f, 3f).Key(FlyLength, -4f);
        // A wing seen edge-on at the bottom of its beat is a sliver: its height squashes as it swings down.
        RigVectorTimeline farScale = fly.Scale("far wing"), nearScale = fly.Scale("near wing");
        RigRotationTimeline farTurn = fly.Rotation("far wing"), nearTurn = fly.Rotation("near wing");
        float beat = FlyLength / WingBeats;
        for (int i = 0; i <= 2 * WingBeats; i++)
        {
            float t = i * beat * 0.5f;
            bool up = i % 2 == 0;
            farScale.Key(t, new Vector2(1f, up ? 1f : 0.35f));
            nearScale.Key(t, new Vector2(1f, up ? 1f : 0.3f));
            farTurn.Key(t, up ? 0f : -14f);
            nearTurn.Key(t, up ? 0f : -18f);
        }
        return RigArt.Share(rig);
    }

    private static void DrawBody(IRigCanvas canvas)
    {
        // A small ink sting behind, then the gold body with two soft brown bands.
        canvas.FillTriangle(new Vector2(-0.17f, 0.035f), new Vector2(-0.29f, -0.01f), new Vector2(-0.17f, -0.055f), Palette.Ink);
        ArtBrush.Blob(canvas, Vector2.Zero, BodyRadii, Palette.Gold, Outline);
        Rgba band = Palette.Shade(Palette.Wood);
        canvas.FillEllipse(new Vector2(-0.03f, 0f), new Vector2(0.035f, 0.135f), band);
        canvas.FillEllipse(new Vector2(-0.12f, 0f), new Vector2(0.028f, 0.1f), band);
        ArtBrush.Shine(canvas, new Vector2(0.02f, 0.085f), new Vector2(0.07f, 0.03f));

        // The head at the front, with antennae, a big eye looking ahead and a smile.
        Vector2 head = new(0.19f, 0.04f);
        ArtBrush.Capsule(canvas, head + new Vector2(0.01f, 0.08f), head + new Vector2(0.02f, 0.19f), 0.012f, Palette.Ink);
        ArtBrush.Capsule(canvas, head + new Vector2(0.05f, 0.07f), head + new Vector2(0.11f, 0.16f), 0.012f, Palette.Ink);
        ArtBrush.Dot(canvas, head + new Vector2(0.02f, 0.19f), 0.025f, Palette.Ink);
        ArtBrush.Dot(canvas, head + new Vector2(0.11f, 0.16f), 0.025f, Palette.Ink);
        ArtBrush.Ball(canvas, head, 0.1f, Palette.Light(Palette.Gold), Outline);
        ArtBrush.Eye(canvas, head + new Vector2(0.035f, 0.02f), 0.04f, new Vector2(1f, 0f));
        ArtBrush.Blush(canvas, head + new Vector2(0.02f, -0.045f), 0.025f);
        ArtBrush.Arc(canvas, head + new Vector2(0.065f, -0.03f), new Vector2(0.025f, 0.02f), 200f, 340f, 0.012f, Palette.Ink);
    }

    // A see-through pale-blue leaf drawn up from its root, so the part's rotation swings it.
    private static void DrawWing(IRigCanvas canvas)
    {
        var centre = new Vector2(0f, 0.12f);
        var radii = new Vector2(0.075f, 0.12f);
        canvas.FillEllipse(centre, radii + new Vector2(Outline), Palette.Faded(Palette.Shade(Palette.Blue), 0.55f));
        canvas.FillEllipse(centre, radii, Palette.Faded(Palette.Light(Palette.Blue), 0.75f));
        ArtBrush.Shine(canvas, centre + new Vector2(-0.02f, 0.04f), new Vector2(0.02f, 0.045f));
    }
}
