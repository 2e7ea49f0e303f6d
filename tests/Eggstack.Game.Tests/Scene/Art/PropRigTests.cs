/*
 * Checks the truck, gate tower, plasma ball and bee rigs against what the game's views expect of
 * them. Tests play an animation on a fresh pose, then either read a part's visible attachment or
 * rebuild the pose and paint it to measure the result. Paint is the shared last step, and
 * EggPrimitives builds on it to count strokes of one colour.
 */
using Eggstack.Engine.Animation;
using Eggstack.Engine.Rendering;
using Eggstack.Game.Scene.Art;
using Eggstack.Game.Scene.Art.Props;

namespace Eggstack.Game.Tests.Scene.Art;

public sealed class PropRigTests
{
    /// <summary>
    /// Names are written out as plain strings, so renaming an animation in the art makes its row
    /// fail. A new rig name also needs an arm in RigNamed.
    /// </summary>
    public static TheoryData<string, string> ViewAnimations() => new()
    {
        { "truck", "load20" }, { "truck", "load40" }, { "truck", "load60" }, { "truck", "load80" }, { "truck", "load100" },
        { "gate tower", "on" }, { "gate tower", "off" },
        { "plasma ball", "idle" }, { "plasma ball", "ready" }, { "plasma ball", "strike" },
        { "bee", "fly" },
    };

    [Theory]
    [MemberData(nameof(ViewAnimations))]
    public void EveryAnimationTheViewsAskForExistsAndDraws(string rigName, string animation)
    {
        RigData rig = RigNamed(rigName);
        var pose = new RigPose(rig);
        var player = new RigPlayer(pose);

        player.Play(animation, loop: true);
        player.Advance(0.3f);
        pose.Rebuild();

        Assert.True(rig.FindAnimation(animation)!.Duration > 0f);
        Assert.True(Paint(pose).Primitives > 0);
    }

    [Fact]
    public void FullerTrucksCarryMoreEggs()
    {
        int[] eggs = TruckArt.LoadAnimations.Select(EggPrimitives).ToArray();

        // Compares each load with the one before it, so LoadAnimations has to be listed from
        // emptiest to fullest.
        for (int i = 1; i < eggs.Length; i++)
            Assert.True(eggs[i] > eggs[i - 1], $"{TruckArt.LoadAnimations[i]} shows {eggs[i]} egg strokes, {TruckArt.LoadAnimations[i - 1]} {eggs[i - 1]}");
    }

    [Theory]
    [InlineData(GateTowerArt.On, true)]
    [InlineData(GateTowerArt.Off, false)]
    public void TowerLanternIsLitOnlyWhenOn(string animation, bool lit)
    {
        var pose = new RigPose(GateTowerArt.Rig);
        new RigPlayer(pose).Play(animation, loop: true);

        // Read straight after Play with no time advanced, so the lantern must be right from the
        // animation's first moment.
        Assert.Equal(lit, pose.GetVisibleAttachment(GateTowerArt.Rig.FindPart("light")!.Index) is not null);
    }

    [Fact]
    public void StrikeEndsWithinTheBallsOneSecondRestAndOnlyItFiresTheZap()
    {
        var pose = new RigPose(PlasmaBallArt.Rig);
        var player = new RigPlayer(pose);
        int zap = PlasmaBallArt.Rig.FindPart("zap")!.Index;

        // Played without looping, since the test needs it to come to an end; the zap must show at
        // once.
        player.Play(PlasmaBallArt.Strike, loop: false);
        Assert.NotNull(pose.GetVisibleAttachment(zap));
        player.Advance(1f);
        Assert.True(player.IsFinished);

        // The same pose is reused after the strike, so a zap left showing by it would be caught
        // here.
        foreach (string resting in new[] { PlasmaBallArt.Idle, PlasmaBallArt.Ready })
        {
            player.Play(resting, loop: true);
            player.Advance(0.5f);
            Assert.Null(pose.GetVisibleAttachment(zap));
        }
    }

    // A wing beat is an eighth of a second: at the top of a beat the wings stand tall, at the bottom
    // they are slivers, and the bee's drawing grows and shrinks with them.
    [Fact]
    public void TheBeesWingsBeatSeveralTimesAFlight()
    {
        var pose = new RigPose(BeeArt.Rig);
        var player = new RigPlayer(pose);
        player.Play(BeeArt.Fly, loop: true);
        var heights = new List<float>();
        // Takes 24 evenly spaced samples over one flight, measuring before each advance so that
        // the first is at time zero.
        for (int step = 0; step < 24; step++)
        {
            pose.Rebuild();
            heights.Add(Paint(pose).Bounds.Size.Y);
            player.Advance(BeeArt.Rig.FindAnimation(BeeArt.Fly)!.Duration / 24f);
        }

        // Counts local peaks. Skipping the first sample shifts the index, so h is heights[i + 1]
        // and its neighbours are heights[i] and heights[i + 2]. The strict test on the left and
        // the loose one on the right count a flat top once: 1, 2, 2, 1 gives one beat.
        int beats = heights.Skip(1).SkipLast(1).Where((h, i) => h > heights[i] && h >= heights[i + 2]).Count();
        Assert.True(beats >= 3, $"the wings beat {beats} times in a flight: {string.Join(", ", heights)}");
    }

    /// <summary>
    /// Eggs are recognised by their colour alone, so the count covers whatever the truck paints in
    /// Palette.Cream.
    /// </summary>
    private static int EggPrimitives(string load)
    {
        var pose = new RigPose(TruckArt.Rig);
        new RigPlayer(pose).Play(load, loop: true);
        pose.Rebuild();
        return Paint(pose).CountOf(Palette.Cream);
    }

    private static MeasuringCanvas Paint(RigPose pose)
    {
        var canvas = new MeasuringCanvas();
        new RigPainter().Draw(pose, canvas);
        return canvas;
    }

    /// <summary>
    /// Any name without its own arm gets the plasma ball.
    /// </summary>
    private static RigData RigNamed(string name) => name switch
    {
        "truck" => TruckArt.Rig,
        "gate tower" => GateTowerArt.Rig,
        "bee" => BeeArt.Rig,
        _ => PlasmaBallArt.Rig,
    };
}
