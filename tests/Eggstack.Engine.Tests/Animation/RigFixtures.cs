/*
 * Builds the rig that the animation tests share. Creature makes new data on each call, so a test
 * may add to it, while the shapes and colours are static and shared. Positions are relative to the
 * parent: at rest the body is at (0, 1), arm (1, 1), hand (2, 1) and hat (0, 2). Tests elsewhere
 * have numbers worked out from these positions and keys, so change them together.
 */
using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Rendering;

namespace Eggstack.Engine.Tests.Animation;

/// <summary>A small creature: a body at the root, an arm on the body, a hand on the arm, and a hat.</summary>
internal static class RigFixtures
{
    public static readonly Rgba Green = new(40, 200, 60);
    public static readonly Rgba Purple = new(150, 60, 200);

    public static readonly RigShape Body = new("body", c => c.FillCircle(Vector2.Zero, 1f, Green));
    /// <summary>
    /// Drawn in the part's own space: a width of 1 centred at 0.5 reaches from the arm's pivot to
    /// the hand.
    /// </summary>
    public static readonly RigShape Arm = new("arm", c => c.FillRoundedRect(new Vector2(0.5f, 0f), new Vector2(1f, 0.2f), 0.1f, Green));
    public static readonly RigShape Hand = new("hand", c => c.FillCircle(Vector2.Zero, 0.2f, Rgba.White));
    public static readonly RigShape Hat = new("hat", c => c.FillTriangle(new(-0.5f, 0f), new(0.5f, 0f), new(0f, 1f), Rgba.Black));
    public static readonly RigShape Crown = new("crown", c => c.FillQuad(new(-0.5f, 0f), new(0.5f, 0f), new(0.5f, 0.5f), new(-0.5f, 0.5f), Rgba.Black));

    public static RigData Creature()
    {
        var rig = new RigData("creature");
        // The order of adding sets the index, so the arm is 1, while drawOrder separately puts the
        // hat behind the rest.
        rig.AddPart("body", position: new Vector2(0f, 1f), drawOrder: 1, attachment: Body);
        rig.AddPart("arm", "body", position: new Vector2(1f, 0f), drawOrder: 2, attachment: Arm);
        rig.AddPart("hand", "arm", position: new Vector2(1f, 0f), drawOrder: 3, attachment: Hand);
        rig.AddPart("hat", "body", position: new Vector2(0f, 1f), drawOrder: 0, attachment: Hat);

        rig.AddAnimation("wave").Rotation("arm").Key(0f, 0f).Key(1f, 90f).Key(2f, 0f);
        rig.AddAnimation("hop", duration: 0.5f).Translation("body").Key(0f, Vector2.Zero).Key(0.25f, new Vector2(0f, 1f)).Key(0.5f, Vector2.Zero);
        RigAnimation blink = rig.AddAnimation("blink");
        blink.Visibility("hat").Key(0f, false).Key(0.5f, true);
        blink.Colour("body").Key(0f, new Rgba(255, 255, 255, 0)).Key(0.5f, Rgba.White);
        // Two equal keys hold the scale steady for the whole animation.
        blink.Scale("arm").Key(0f, new Vector2(2f, 1f)).Key(0.5f, new Vector2(2f, 1f));

        // The swap reaches each shape drawn in green, body and arm alike; the pink applies to the
        // body alone.
        rig.AddSkin("royal").SetAttachment("hat", Crown).SetColour("body", new Rgba(255, 128, 128)).SwapColour(Green, Purple);
        rig.AddSkin("bare").SetAttachment("hat", null);
        return rig;
    }

    public static int Part(this RigPose pose, string name) => pose.Data.FindPart(name)!.Index;
}
