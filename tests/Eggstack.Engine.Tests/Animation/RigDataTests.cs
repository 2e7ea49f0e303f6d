/*
 * Checks the rules for building a rig: animation order, default durations, shared timelines, and
 * the refusal of bad names and lengths. Tests build a fresh creature each time, so what one adds
 * can't reach another.
 */
using Eggstack.Engine.Animation;

namespace Eggstack.Engine.Tests.Animation;

public class RigDataTests
{
    [Fact]
    public void AnimationsKeepTheOrderTheyWereAddedIn()
    {
        RigData rig = RigFixtures.Creature();

        Assert.Equal(["wave", "hop", "blink"], rig.Animations.Select(a => a.Name));
    }

    [Fact]
    public void DurationIsTheLastKeyUnlessGiven()
    {
        RigData rig = RigFixtures.Creature();

        // The fixture gives wave no duration, so its last key at 2 seconds sets it; hop states its
        // 0.5.
        Assert.Equal(2f, rig.FindAnimation("wave")!.Duration);
        Assert.Equal(0.5f, rig.FindAnimation("hop")!.Duration);
    }

    [Fact]
    public void AskingForATimelineTwiceReturnsTheSameOne()
    {
        RigAnimation wave = RigFixtures.Creature().FindAnimation("wave")!;

        Assert.Same(wave.Rotation("arm"), wave.Rotation("arm"));
        Assert.NotSame(wave.Translation("arm"), wave.Scale("arm"));
        // The three are rotation, translation and scale: asking for a missing timeline adds it,
        // asking again does not.
        Assert.Equal(3, wave.Timelines.Count);
    }

    /// <summary>
    /// Each mistake is made against the fixture's names, where neither 'tail' nor 'rump' exists.
    /// </summary>
    public static TheoryData<string, Action<RigData>> Mistakes => new()
    {
        { "part 'body' twice", r => r.AddPart("body") },
        { "unknown parent", r => r.AddPart("tail", parent: "rump") },
        { "animation twice", r => r.AddAnimation("wave") },
        { "negative length", r => r.AddAnimation("spin", duration: -1f) },
        { "skin twice", r => r.AddSkin("royal") },
        { "skin of an unknown part", r => r.AddSkin("x").SetColour("tail", default) },
        { "timeline of an unknown part", r => r.FindAnimation("wave")!.Rotation("tail") },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void BuildingMistakesAreRefused(string mistake, Action<RigData> build)
    {
        RigData rig = RigFixtures.Creature();

        Assert.ThrowsAny<ArgumentException>(() => build(rig));
        // The label only tells the cases apart in the test results; the discard counts as its use.
        _ = mistake;
    }

    [Fact]
    public void PartsAreFixedOnceAPoseExists()
    {
        RigData rig = RigFixtures.Creature();
        // Creating the pose is what locks the parts, so the object itself isn't needed.
        _ = new RigPose(rig);

        var error = Assert.Throws<InvalidOperationException>(() => rig.AddPart("tail"));
        Assert.Contains("'creature'", error.Message);
    }
}
