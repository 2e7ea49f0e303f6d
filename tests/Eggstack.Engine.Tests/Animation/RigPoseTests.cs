/*
 * Checks how a rig pose turns part-local states into world matrices, and how skins, tint and
 * animation change those states. A pose works in two stages: animation and reset write the local
 * states, and Rebuild turns these into the matrices that GetPosition and GetMatrix read. Position
 * checks therefore need a Rebuild first, while checks on local states, attachments and draw
 * colours read the pose directly. The geometry tests use the small chain built here; the others
 * use the shared creature rig.
 */
using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Rendering;

namespace Eggstack.Engine.Tests.Animation;

public class RigPoseTests
{
    /// <summary>A three-link chain: the shoulder turned 90°, the elbow scaled ×2, the wrist at the end.</summary>
    private static RigPose Chain(bool mirror = false)
    {
        // The shoulder stands at (1, 0) and turns x into y, so the elbow lands at (1, 0) + (0, 2)
        // = (1, 2). The elbow's scale doubles the wrist's offset of 1, which gives (1, 4). Parts
        // are indexed in the order they are added: 0, 1, 2.
        var rig = new RigData("chain");
        rig.AddPart("shoulder", position: new Vector2(1f, 0f), rotation: 90f);
        rig.AddPart("elbow", "shoulder", position: new Vector2(2f, 0f), scale: new Vector2(2f, 2f));
        rig.AddPart("wrist", "elbow", position: new Vector2(1f, 0f), rotation: -90f);
        // The mirror has to be set before Rebuild, since the matrices take it in there.
        var pose = new RigPose(rig) { MirrorX = mirror };
        pose.Rebuild();
        return pose;
    }

    [Theory]
    [InlineData(false, 0, 1f, 0f)]
    [InlineData(false, 1, 1f, 2f)]  // 2 along the shoulder's turned x axis
    [InlineData(false, 2, 1f, 4f)]  // 1 along the elbow's doubled axis
    [InlineData(true, 0, -1f, 0f)]
    [InlineData(true, 1, -1f, 2f)]
    [InlineData(true, 2, -1f, 4f)]
    public void PartPositionsFollowTheirParents(bool mirror, int part, float x, float y) =>
        RigAssert.Near(new Vector2(x, y), Chain(mirror).GetPosition(part));

    [Fact]
    public void ChildInheritsRotationAndScale()
    {
        Matrix3x2 wrist = Chain().GetMatrix(2);

        // Net rotation 0° and scale 2: the wrist's x axis points right, twice as long.
        RigAssert.Near(new Vector2(3f, 4f), Vector2.Transform(new Vector2(1f, 0f), wrist));
        // The y axis is doubled as well: 4 + 2 = 6.
        RigAssert.Near(new Vector2(1f, 6f), Vector2.Transform(new Vector2(0f, 1f), wrist));
    }

    [Fact]
    public void MirrorTakesEffectAtTheNextRebuild()
    {
        RigPose pose = Chain();
        pose.MirrorX = true;
        // The matrices still date from the Rebuild inside Chain, so the shoulder has not moved
        // yet.
        RigAssert.Near(new Vector2(1f, 0f), pose.GetPosition(0));

        pose.Rebuild();

        RigAssert.Near(new Vector2(-1f, 0f), pose.GetPosition(0));
    }

    [Fact]
    public void AdvanceMovesLocalsAndRebuildMovesMatrices()
    {
        var pose = new RigPose(RigFixtures.Creature());
        var player = new RigPlayer(pose);
        int hand = pose.Part("hand");
        player.Play("wave", loop: true);

        player.Advance(1f);
        // Advance has changed the arm's local rotation, but the hand's matrix still holds the rest
        // position, 1 to the right of the arm's root.
        RigAssert.Near(new Vector2(2f, 1f), pose.GetPosition(hand));
        pose.Rebuild();

        // The arm turned 90° about its root at (1, 1): the hand is now above it.
        RigAssert.Near(new Vector2(1f, 2f), pose.GetPosition(hand));
    }

    [Fact]
    public void ResetToRestUndoesTheAnimation()
    {
        var pose = new RigPose(RigFixtures.Creature());
        var player = new RigPlayer(pose);
        player.Play("blink", loop: false);
        // Stops partway through the clip, so that the reset starts from an animated pose and not
        // from a finished one.
        player.Advance(0.1f);

        pose.ResetToRest();

        for (int i = 0; i < pose.PartCount; i++)
        {
            RigPartData part = pose.Data.Parts[i];
            // Compares local states, so no Rebuild is needed; the expected values are the rest
            // values held in the rig data.
            Assert.Equal(new RigPartState(part.Position, part.Rotation, part.Scale, part.Colour, true), pose.GetLocal(i));
        }
    }

    [Fact]
    public void SkinReplacesAttachmentsAndColoursAndCanBeTakenOff()
    {
        var pose = new RigPose(RigFixtures.Creature());
        int hat = pose.Part("hat");
        int body = pose.Part("body");

        pose.SetSkin("royal");
        Assert.Same(RigFixtures.Crown, pose.GetVisibleAttachment(hat));
        // The skin has no attachment of its own for the body, so the rig's own stays in place
        // while the colour changes.
        Assert.Same(RigFixtures.Body, pose.GetVisibleAttachment(body));
        Assert.Equal(new Rgba(255, 128, 128), pose.GetLocal(body).Colour);

        // Going straight from one skin to another must first undo the former: the body returns to
        // white although nothing took "royal" off in between. A skin can also leave a part with no
        // attachment, as the hat here.
        pose.SetSkin("bare");
        Assert.Null(pose.GetVisibleAttachment(hat));
        Assert.Equal(Rgba.White, pose.GetLocal(body).Colour);

        pose.SetSkin(null);
        Assert.Same(RigFixtures.Hat, pose.GetVisibleAttachment(hat));
        Assert.Null(pose.Skin);
    }

    [Fact]
    public void SkinSurvivesAnAnimationChange()
    {
        var pose = new RigPose(RigFixtures.Creature());
        pose.SetSkin("royal");

        new RigPlayer(pose).Play("wave", loop: true);

        // Starting a clip must not put the rig's own hat and colours back over those of the skin.
        Assert.Same(RigFixtures.Crown, pose.GetVisibleAttachment(pose.Part("hat")));
        Assert.Equal(new Rgba(255, 128, 128), pose.GetLocal(pose.Part("body")).Colour);
    }

    [Fact]
    public void UnknownSkinIsRefusedAndTheOldOneKept()
    {
        var pose = new RigPose(RigFixtures.Creature());
        pose.SetSkin("royal");

        // Skin names are case-sensitive, and the lookup has to fail before the current skin is
        // touched.
        Assert.Throws<ArgumentException>(() => pose.SetSkin("Royal"));

        Assert.Equal("royal", pose.Skin?.Name);
    }

    [Fact]
    public void TintMultipliesTheDrawColour()
    {
        var pose = new RigPose(RigFixtures.Creature()) { Tint = new Rgba(255, 0, 0) };
        pose.SetSkin("royal");

        // The product is taken per channel: the body's (255, 128, 128) times (255, 0, 0) keeps red
        // and brings green and blue to 0. The hand, outside the skin's colouring, comes to the
        // same red.
        Assert.Equal(new Rgba(255, 0, 0), pose.GetDrawColour(pose.Part("body")));
        Assert.Equal(new Rgba(255, 0, 0), pose.GetDrawColour(pose.Part("hand")));
    }
}
