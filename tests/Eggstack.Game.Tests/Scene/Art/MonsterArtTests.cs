/*
 * Runs the same checks over each kind in MonsterArt.Kinds: the animations and skins its rig must
 * offer, what shows in which animation, and how much it costs to draw. Poses are driven by a
 * RigPlayer, rebuilt where matrices or painting depend on the new time, and painted onto a
 * MeasuringCanvas that supplies colours and stroke counts. The remaining tests cover looking up
 * kinds by name and handing rigs to worker definitions through Dress.
 */
using Eggstack.Engine.Animation;
using Eggstack.Engine.Rendering;
using Eggstack.Game.Scene.Art.Monsters;
using Eggstack.Game.Workers.Manager;

namespace Eggstack.Game.Tests.Scene.Art;

public sealed class MonsterArtTests
{
    /// <summary>
    /// Taken from the art's own list, so a kind added there goes through the theories without a
    /// change here.
    /// </summary>
    public static TheoryData<string> Kinds() => new(MonsterArt.Kinds);

    [Fact]
    public void FarmHasAtLeastFourMonsterKinds() =>
        Assert.True(MonsterArt.Kinds.Count >= 4, string.Join(", ", MonsterArt.Kinds));

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryKindWalksFirstAndShowsItsUpgradeSecond(string kind)
    {
        RigData rig = MonsterArt.Get(kind);

        // The worker view plays the rig's second animation once a worker is upgraded.
        Assert.Equal(MonsterArt.WalkAnimation, rig.Animations[0].Name);
        Assert.Equal(MonsterArt.UpgradedAnimation, rig.Animations[1].Name);
        // An animation without length could not advance, so each one in the rig needs a positive
        // duration, not just the first two.
        Assert.All(rig.Animations, a => Assert.True(a.Duration > 0f, a.Name));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryKindHasTheDefaultSkinAndAVariantThatRepaintsIt(string kind)
    {
        RigData rig = MonsterArt.Get(kind);
        Assert.NotNull(rig.FindSkin(MonsterArt.DefaultSkin));
        // Fails unless there is exactly one skin besides the default, which is also how the test
        // learns the variant's name.
        RigSkin variant = Assert.Single(rig.Skins, s => s.Name != MonsterArt.DefaultSkin);

        // Both sets come from the same rig in a fresh pose, so the skin is the only difference
        // between them.
        HashSet<Rgba> plain = PaintedColours(rig, MonsterArt.DefaultSkin);
        HashSet<Rgba> repainted = PaintedColours(rig, variant.Name);

        // The fur, its outline and its belly all change; a swap that matches nothing would leave them alone.
        Assert.True(plain.Except(repainted).Count() >= 3, $"{variant.Name} changes only {plain.Except(repainted).Count()} colours");
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void CrownAndHaloShowOnlyInTheUpgradedAnimation(string kind)
    {
        RigData rig = MonsterArt.Get(kind);
        var pose = new RigPose(rig);
        var player = new RigPlayer(pose);
        int crown = rig.FindPart(MonsterParts.Crown)!.Index;
        int glow = rig.FindPart(MonsterParts.Glow)!.Index;

        player.Play(MonsterArt.WalkAnimation, loop: true);
        player.Advance(1f);
        // Checked after a second of play, so the walk must keep both parts hidden beyond its first
        // frame.
        Assert.Null(pose.GetVisibleAttachment(crown));
        Assert.Null(pose.GetVisibleAttachment(glow));

        // Played on the same pose, so this also covers switching from walking to upgraded as a
        // worker would.
        player.Play(MonsterArt.UpgradedAnimation, loop: true);
        player.Advance(1f);
        Assert.NotNull(pose.GetVisibleAttachment(crown));
        Assert.NotNull(pose.GetVisibleAttachment(glow));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void WalkingMovesTheBody(string kind)
    {
        RigData rig = MonsterArt.Get(kind);
        var pose = new RigPose(rig);
        var player = new RigPlayer(pose);
        int body = rig.FindPart(MonsterParts.Body)!.Index;
        player.Play(MonsterArt.WalkAnimation, loop: true);
        // Matrices are read after a rebuild both times, so the comparison is between two computed
        // poses.
        pose.Rebuild();
        var start = pose.GetMatrix(body);

        // A small step into the loop; advancing by a whole loop could bring the body back to where
        // it began.
        player.Advance(0.15f);
        pose.Rebuild();

        Assert.NotEqual(start, pose.GetMatrix(body));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void MonstersStayWithinAStrokeBudgetThroughoutTheirLoops(string kind)
    {
        // A farm shows about a hundred workers at once; a part that turns while squashed would be
        // broken into fans of triangles and multiply the strokes tenfold.
        RigData rig = MonsterArt.Get(kind);
        var pose = new RigPose(rig);
        var player = new RigPlayer(pose);
        foreach (string animation in new[] { MonsterArt.WalkAnimation, MonsterArt.UpgradedAnimation })
        {
            player.Play(animation, loop: true);
            // Twelve steps of 0.2 s sample the first 2.4 s of play in each animation.
            for (int step = 0; step < 12; step++)
            {
                player.Advance(0.2f);
                pose.Rebuild();
                // A new canvas for each step keeps the limit of 200 per drawing instead of adding
                // the steps together.
                var canvas = new MeasuringCanvas();
                new RigPainter().Draw(pose, canvas);
                Assert.True(canvas.Primitives <= 200, $"{kind} {animation} at {player.Time:0.0} s: {canvas.Primitives} strokes");
            }
        }
    }

    [Fact]
    public void DressingKindsHandsEachItsRigByArtKey()
    {
        var bean = new MonsterWorkerSO { id = "b", artKey = "bean", animationId = MonsterArt.WalkAnimation };
        // This kind also names a skin, so Dress is tried both with and without one set.
        var blob = new MonsterWorkerSO { id = "g", artKey = "blob", animationId = MonsterArt.WalkAnimation, skin = "peach" };

        MonsterArt.Dress([bean, blob]);

        Assert.Same(MonsterArt.Get("bean"), bean.skeletonDataAsset);
        Assert.Same(MonsterArt.Get("blob"), blob.skeletonDataAsset);
    }

    /// <summary>
    /// Each row breaks one thing: the art key, then the walk animation, then the skin. The last
    /// column is the part of the message that must point at the broken value.
    /// </summary>
    [Theory]
    [InlineData("dragon", "walk", "default", "art key 'dragon'")]
    [InlineData("horn", "run", "default", "'run'")]
    [InlineData("horn", "walk", "zebra", "'zebra'")]
    public void DressingAKindTheArtCannotDrawNamesTheKind(string artKey, string walk, string skin, string named)
    {
        var kind = new MonsterWorkerSO { id = "k1", displayName = "Stompy", artKey = artKey, animationId = walk, skin = skin };

        var error = Assert.Throws<ArgumentException>(() => MonsterArt.Dress([kind]));

        Assert.Contains("Stompy", error.Message);
        Assert.Contains(named, error.Message);
        // A rejected kind must not be left holding a rig.
        Assert.Null(kind.skeletonDataAsset);
    }

    [Fact]
    public void AnUnknownKindIsNotFound()
    {
        Assert.Null(MonsterArt.Find("dragon"));
        Assert.Throws<ArgumentException>(() => MonsterArt.Get("dragon"));
    }

    /// <summary>
    /// Paints the rig with the given skin and no animation playing, then returns the distinct
    /// colours that reached the canvas.
    /// </summary>
    private static HashSet<Rgba> PaintedColours(RigData rig, string skin)
    {
        var pose = new RigPose(rig);
        pose.SetSkin(skin);
        var canvas = new MeasuringCanvas();
        new RigPainter().Draw(pose, canvas);
        return canvas.Colours;
    }
}
