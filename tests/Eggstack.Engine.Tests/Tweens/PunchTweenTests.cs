/*
 * Checks the offset a punch tween adds to a value and takes back again. The tween reads and writes
 * the value through delegates, while the tests move a TweenScheduler to absolute times, starting
 * at 0 so that later times count from the start of the punch. xUnit builds a new instance for each
 * test, so the scheduler and position are not shared between them.
 */
using System.Numerics;
using Eggstack.Engine.Tweens;

namespace Eggstack.Engine.Tests.Tweens;

public sealed class PunchTweenTests
{
    /// <summary>
    /// No axis is zero, so a punch that returned to zero and not to its starting value would be
    /// caught.
    /// </summary>
    private static readonly Vector3 Origin = new(5f, 7f, 1f);

    private readonly TweenScheduler _scheduler = new();
    private Vector3 _position = Origin;

    /// <summary>
    /// The punch acts on Y alone, which is why Sample reads only that axis. The tween does nothing
    /// until a scheduler plays it.
    /// </summary>
    private PunchTween PunchUp(float duration, float vibrato, float elasticity) =>
        Tween.Punch(() => _position, v => _position = v, new Vector3(0f, 20f, 0f), duration, vibrato, elasticity);

    /// <summary>Plays the punch and records its offsets from the origin every 1/600 s.</summary>
    private List<float> Sample(PunchTween punch)
    {
        var offsets = new List<float>();
        _scheduler.Play(punch);
        // The extra step carries the sampling past the end of the punch: for 0.3 s the last step
        // is 181, just after 180.
        for (int step = 0; step <= 600 * punch.Duration + 1; step++)
        {
            _scheduler.Advance(step / 600d);
            offsets.Add(_position.Y - Origin.Y);
        }
        return offsets;
    }

    [Theory]
    [InlineData(0.3f, 15f, 5f)]
    [InlineData(0.3f, 8f, 0.5f)]
    [InlineData(1f, 10f, 1f)]
    [InlineData(0.5f, 0f, 0f)]
    [InlineData(0.7f, 3.3f, 0.2f)]
    public void PunchStartsAndEndsExactlyAtTheOrigin(float duration, float vibrato, float elasticity)
    {
        List<float> offsets = Sample(PunchUp(duration, vibrato, elasticity));

        // Both checks are exact, so the punch has to restore the origin and not merely come close.
        Assert.Equal(0f, offsets[0]);
        Assert.Equal(Origin, _position);
    }

    [Fact]
    public void FirstSwingReachesTheFullPunch()
    {
        // 15 swings a second for 0.3 s is 4.5, so five half swings; the first peaks at a tenth.
        PunchTween punch = PunchUp(0.3f, 15f, 1f);
        _scheduler.Play(punch);
        _scheduler.Advance(0);

        _scheduler.Advance(0.03);

        Assert.Equal(5, punch.HalfSwings);
        Assert.Equal(Origin.Y + 20f, _position.Y, 4);
    }

    [Fact]
    public void SwingsShrinkAndBackSwingsAreScaledByElasticity()
    {
        // Five half swings: the second (back) peaks at 0.15 of the way with height 4/5.
        PunchTween punch = PunchUp(1f, 5f, 0.5f);
        _scheduler.Play(punch);
        _scheduler.Advance(0);

        // Five half swings in 1 s last 0.2 s each, so the second spans 0.2 to 0.4 and peaks at
        // 0.3. Its offset is -20 x 0.8 x 0.5 = -8.
        _scheduler.Advance(0.3);

        Assert.Equal(Origin.Y - 20f * 0.8f * 0.5f, _position.Y, 4);
    }

    /// <summary>
    /// Zero elasticity scales the back swings to nothing, so the offset rests at the origin while
    /// they last.
    /// </summary>
    [Fact]
    public void WithoutElasticityThePunchNeverSwingsPastTheOrigin() =>
        Assert.All(Sample(PunchUp(1f, 10f, 0f)), offset => Assert.True(offset >= 0f));

    [Fact]
    public void ElasticityAboveOneIsTakenAsOne() =>
        Assert.Equal(1f, PunchUp(0.3f, 15f, 5f).Elasticity);

    [Fact]
    public void NoVibratoIsOneSwingOutAndBack()
    {
        PunchTween punch = PunchUp(1f, 0f, 1f);
        List<float> offsets = Sample(punch);

        // Zero swings a second would give none at all, so the count has a floor of one.
        Assert.Equal(1, punch.HalfSwings);
        Assert.All(offsets, offset => Assert.True(offset >= 0f));
        // The single peak comes at 0.5 s, which falls on sample 300.
        Assert.Equal(20f, offsets.Max(), 3);
    }

    [Fact]
    public void TwoDimensionalScalePunchReturnsToItsScale()
    {
        Vector2 scale = Vector2.One;
        _scheduler.Play(Tween.Punch(() => scale, v => scale = v, new Vector2(-0.1f, -0.1f), 0.3f, 8f, 0.5f));
        _scheduler.Advance(0);

        _scheduler.Advance(0.05);
        Assert.True(scale.X < 1f);
        _scheduler.Advance(0.3);

        Assert.Equal(Vector2.One, scale);
    }

    /// <summary>
    /// The exception comes from building the tween, before anything plays. Too high an elasticity
    /// is lowered to 1, but NaN in either argument or a negative vibrato is refused.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(10f, float.NaN)]
    public void NonsenseVibratoOrElasticityIsRefused(float vibrato, float elasticity) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => PunchUp(1f, vibrato, elasticity));
}
