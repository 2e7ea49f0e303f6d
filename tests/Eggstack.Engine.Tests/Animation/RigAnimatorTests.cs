/*
 * Runs a RigAnimator inside a headless host to check that it follows game time, rebuilds its pose
 * each frame and stops while disabled. The constructor makes a scene with one animated creature.
 * Tests start an animation through Player, run frames, and then read its time or the hand's
 * position.
 */
using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Scene;

namespace Eggstack.Engine.Tests.Animation;

public sealed class RigAnimatorTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RigAnimator _animator;

    public RigAnimatorTests()
    {
        SceneGraph scene = _host.LoadScene(_ => { });
        _animator = scene.CreateObject("creature").AddComponent<RigAnimator>();
        _animator.SetRig(RigFixtures.Creature());
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// At rest this is (2, 1): body (0, 1) plus arm (1, 0) plus hand (1, 0).
    /// </summary>
    private Vector2 Hand => _animator.Pose.GetPosition(_animator.Pose.Part("hand"));

    /// <summary>
    /// Thirty frames make half a second at normal scale and a full one at double. The arm turns 90
    /// degrees in the first second, so at 0.5 it stands at 45.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(2f, 1f)]
    public void AdvancesWithScaledGameTimeAndRebuildsEachFrame(float timeScale, float expectedTime)
    {
        _host.Time.TimeScale = timeScale;
        _animator.Player.Play("wave", loop: true);

        _host.RunFrames(30);

        RigAssert.Near(expectedTime, _animator.Player.Time, 1e-3f);
        float degrees = 90f * expectedTime * MathF.PI / 180f;
        RigAssert.Near(new Vector2(1f + MathF.Cos(degrees), 1f + MathF.Sin(degrees)), Hand, 1e-3f);
    }

    [Fact]
    public void ChangesMadeBetweenFramesShowAfterTheNextFrame()
    {
        _animator.Pose.MirrorX = true;
        RigAssert.Near(new Vector2(2f, 1f), Hand);

        // Positions come from the last rebuild, so the mirrored pose can't be seen until a frame
        // has run.
        _host.RunFrames(1);

        RigAssert.Near(new Vector2(-2f, 1f), Hand);
    }

    [Fact]
    public void DisabledAnimatorKeepsItsAnimationWhereItIs()
    {
        _animator.Player.Play("wave", loop: true);
        _host.RunFrames(15);
        float time = _animator.Player.Time;

        _animator.IsEnabled = false;
        _host.RunFrames(30);
        Assert.Equal(time, _animator.Player.Time);
        Assert.Equal("wave", _animator.Player.Current?.Name);

        _animator.IsEnabled = true;
        _host.RunFrames(15);
        // Fifteen frames before the pause and fifteen after give 0.5; the thirty in between don't
        // count.
        RigAssert.Near(0.5f, _animator.Player.Time, 1e-3f);
    }

    [Fact]
    public void NewRigStartsAtRestWithNothingPlaying()
    {
        _animator.Player.Play("wave", loop: true);
        _host.RunFrames(10);

        // No frame runs after this, so SetRig itself must put the arm, by now at about 15 degrees,
        // back to rest.
        _animator.SetRig(RigFixtures.Creature());

        Assert.Null(_animator.Player.Current);
        RigAssert.Near(new Vector2(2f, 1f), Hand);
    }

    [Fact]
    public void AnimatorWithoutARigRunsAndSaysSoWhenAsked()
    {
        RigAnimator bare = _host.ActiveScene!.CreateObject("bare").AddComponent<RigAnimator>();

        // Frames without a rig must pass quietly; only asking for Player throws, and the message
        // names the object.
        _host.RunFrames(2);

        Assert.False(bare.HasRig);
        var error = Assert.Throws<InvalidOperationException>(() => bare.Player);
        Assert.Contains("bare", error.Message);
    }
}
