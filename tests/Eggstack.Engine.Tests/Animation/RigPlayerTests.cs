/*
 * Checks the player that writes an animation's values into a pose. Play chooses the animation and
 * applies its first frame, Advance moves the time by seconds multiplied by Speed, and the tests
 * then read the time and the parts' local values. Most use "wave", which turns the arm to 90
 * degrees in one second and back in the next, so up to one second the rotation is 90 times the
 * time.
 */
using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Rendering;

namespace Eggstack.Engine.Tests.Animation;

public class RigPlayerTests
{
    private readonly RigPose _pose = new(RigFixtures.Creature());
    private readonly RigPlayer _player;

    public RigPlayerTests() => _player = new RigPlayer(_pose);

    /// <summary>
    /// Local values are what the player writes, so they can be read without a Rebuild.
    /// </summary>
    private float ArmRotation => _pose.GetLocal(_pose.Part("arm")).Rotation;

    /// <summary>
    /// Time wraps at the length of 2: 2.5 leaves 0.5, 7 leaves 1 after three loops, and exactly 2
    /// gives 0 instead of holding the end.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 45f)]
    [InlineData(2.5f, 0.5f, 45f)]   // one whole loop and a quarter
    [InlineData(7f, 1f, 90f)]       // several loops in one advance
    [InlineData(2f, 0f, 0f)]        // exactly one loop lands on the start
    public void LoopingAnimationWrapsItsTime(float advance, float expectedTime, float expectedRotation)
    {
        _player.Play("wave", loop: true);

        _player.Advance(advance);

        RigAssert.Near(expectedTime, _player.Time);
        RigAssert.Near(expectedRotation, ArmRotation, 1e-3f);
        Assert.False(_player.IsFinished);
    }

    [Fact]
    public void AnimationPlayedOnceHoldsItsLastFrameAndFinishesOnce()
    {
        var finished = new List<string>();
        _player.Finished += a => finished.Add(a.Name);
        _player.Play("wave", loop: false);

        _player.Advance(1.5f);
        Assert.Empty(finished);
        // 1.5 plus 1 passes the end at 2, so the time stops there and Finished is raised. The two
        // advances after it, one of them zero, must not raise it again.
        _player.Advance(1f);
        _player.Advance(1f);
        _player.Advance(0f);

        Assert.Equal(["wave"], finished);
        Assert.True(_player.IsFinished);
        Assert.Equal(2f, _player.Time);
        RigAssert.Near(0f, ArmRotation);
    }

    [Fact]
    public void FinishedHandlerCanStartTheNextAnimation()
    {
        // The handler runs inside Advance and replaces the animation while that call is still at
        // work. The three seconds left over from wave aren't carried into hop, so its time is 0.
        _player.Finished += _ => _player.Play("hop", loop: true);
        _player.Play("wave", loop: false);

        _player.Advance(5f);

        Assert.Equal("hop", _player.Current?.Name);
        Assert.False(_player.IsFinished);
        Assert.Equal(0f, _player.Time);
    }

    [Fact]
    public void PlayingTheSameAnimationAgainRestartsIt()
    {
        _player.Play("wave", loop: true);
        _player.Advance(1f);

        _player.Play("wave", loop: true);

        Assert.Equal(0f, _player.Time);
        RigAssert.Near(0f, ArmRotation);
    }

    [Fact]
    public void SwitchingAnimationReturnsPartsTheNewOneDoesNotKeyToRest()
    {
        _player.Play("wave", loop: true);
        _player.Advance(1f);

        // Hop keys only the body. The arm stands at 90 degrees by now and must return to rest
        // instead of keeping wave's last value.
        _player.Play("hop", loop: true);

        Assert.Equal(0f, ArmRotation);
    }

    [Fact]
    public void PlayAppliesTheFirstFrameWithoutAnAdvance()
    {
        _player.Play("blink", loop: false);

        Assert.Null(_pose.GetVisibleAttachment(_pose.Part("hat")));
    }

    /// <summary>
    /// At speed 2, a quarter second counts as half a second and gives 45 degrees. Speed 0 is
    /// allowed and holds the animation still.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.25f, 45f)]
    [InlineData(0f, 0.25f, 0f)]
    public void SpeedScalesEveryAdvance(float speed, float advance, float expectedRotation)
    {
        _player.Play("wave", loop: true);
        _player.Speed = speed;

        _player.Advance(advance);

        RigAssert.Near(expectedRotation, ArmRotation, 1e-3f);
    }

    [Fact]
    public void ChannelsApplyRelativeToTheRestPose()
    {
        _player.Play("blink", loop: false);
        _player.Advance(0.25f);
        int body = _pose.Part("body");
        int arm = _pose.Part("arm");

        // A quarter second is halfway from alpha 0 to 255, and 127.5 comes out as 128.
        Assert.Equal(new Rgba(255, 255, 255, 128), _pose.GetLocal(body).Colour);
        Assert.Equal(new Vector2(2f, 1f), _pose.GetLocal(arm).Scale);
        // Visibility isn't blended: the false key at 0 holds until the true key at 0.5.
        Assert.Null(_pose.GetVisibleAttachment(_pose.Part("hat")));

        _player.Play("hop", loop: true);
        _player.Advance(0.125f);
        // Halfway to the key at 0.25 the offset is (0, 0.5), added to the body's rest position (0,
        // 1) instead of replacing it.
        RigAssert.Near(new Vector2(0f, 1.5f), _pose.GetLocal(body).Position);
    }

    [Fact]
    public void ColourKeysMultiplyTheSkinsColour()
    {
        _pose.SetSkin("royal");
        _player.Play("blink", loop: false);

        _player.Advance(0.25f);

        // The skin's pink supplies the colour and the key only the alpha, so neither overwrites
        // the other.
        Assert.Equal(new Rgba(255, 128, 128, 128), _pose.GetLocal(_pose.Part("body")).Colour);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnimationWithoutLengthNeitherDividesByZeroNorHangs(bool loop)
    {
        RigData rig = RigFixtures.Creature();
        // A single key at 0 makes the duration 0, where a plain wrap would divide by zero or loop
        // without end. Looped, it never finishes; played once, it finishes once.
        rig.AddAnimation("pose").Rotation("arm").Key(0f, 30f);
        var player = new RigPlayer(new RigPose(rig));
        int finishes = 0;
        player.Finished += _ => finishes++;
        player.Play("pose", loop);

        player.Advance(0f);
        player.Advance(1f);

        Assert.Equal(0f, player.Time);
        Assert.Equal(loop ? 0 : 1, finishes);
        // Index 1 is the arm, the second part the fixture adds.
        Assert.Equal(30f, player.Pose.GetLocal(1).Rotation);
    }

    [Fact]
    public void AdvanceBeforeAnyAnimationDoesNothing()
    {
        _player.Advance(1f);

        Assert.Null(_player.Current);
        Assert.Equal(0f, ArmRotation);
    }

    [Fact]
    public void UnknownAnimationIsRefusedByName()
    {
        var error = Assert.Throws<ArgumentException>(() => _player.Play("dance", loop: true));

        Assert.Contains("'dance'", error.Message);
        Assert.Contains("'creature'", error.Message);
    }

    [Fact]
    public void AnimationOfAnotherRigIsRefused()
    {
        // Same name and same keys, but built for another RigData, so a check by name alone would
        // let it through.
        RigAnimation foreign = RigFixtures.Creature().FindAnimation("wave")!;

        Assert.Throws<ArgumentException>(() => _player.Play(foreign, loop: true));
    }

    /// <summary>
    /// NaN needs its own case because each ordering comparison with it is false, so a simple test
    /// for less than zero would accept it.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void ImpossibleAdvancesAndSpeedsAreRefused(float value)
    {
        // An animation is playing, so the refusal is tested where an advance would otherwise take
        // effect.
        _player.Play("wave", loop: true);

        Assert.Throws<ArgumentOutOfRangeException>(() => _player.Advance(value));
        Assert.Throws<ArgumentOutOfRangeException>(() => _player.Speed = value);
    }
}
