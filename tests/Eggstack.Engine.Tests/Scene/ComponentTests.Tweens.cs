/*
 * Checks how a tween's life is tied to the component it's played for. A tween started with an
 * owner ends when that component is destroyed or its object goes inactive, but goes on while the
 * component is merely disabled; one without an owner is unaffected. The tests play endless tweens,
 * change the owner, run frames and watch whether the tweened value still moves.
 */
using Eggstack.Engine.Scene;
using Eggstack.Engine.Tests.Support;
using Eggstack.Engine.Tweens;

namespace Eggstack.Engine.Tests.Scene;

public partial class ComponentTests
{
    public static TheoryData<string, Action<Probe>, bool> OwnerChanges => new()
    {
        // what happens to the owner in a frame -> whether its endless tween still runs afterwards
        { "component destroyed", p => p.Scene.Destroy(p), false },
        { "object destroyed", p => p.Scene.Destroy(p.Owner), false },
        { "object deactivated", p => p.Owner.SetActive(false), false },
        { "parent deactivated", p => p.Owner.Parent!.SetActive(false), false },
        { "component disabled", p => p.IsEnabled = false, true },
    };

    [Theory]
    [MemberData(nameof(OwnerChanges))]
    public void EndlessTweenEndsWithItsOwnerAsRoutinesDo(string change, Action<Probe> apply, bool keepsRunning)
    {
        _ = change;
        using var fixture = new TestScene();
        var probe = fixture.Scene.CreateObject("Parent").CreateChild("P").AddComponent<Probe>();
        float spin = 0f;
        var tween = fixture.Scene.Tweens.Play(Tween.Float(() => spin, v => spin = v, 1f, 1f).RepeatForever(), probe);
        // Played without an owner, as a control: it must survive whatever happens to the probe.
        var stranger = fixture.Scene.Tweens.Play(Tween.Float(() => 0f, _ => { }, 1f, 1f).RepeatForever());
        fixture.Host.RunFrames(2);

        apply(probe);
        // Destruction takes effect only at a frame's end, so the value is read after this frame
        // and then compared three frames later.
        fixture.Host.RunFrames(1);
        float afterChange = spin;
        fixture.Host.RunFrames(3);

        Assert.Equal(keepsRunning, tween.IsPlaying);
        Assert.Equal(keepsRunning, spin != afterChange);
        Assert.True(stranger.IsPlaying);
    }

    [Fact]
    public void DestroyedComponentsTweenStopsAtThatFramesEnd()
    {
        using var fixture = new TestScene();
        var probe = fixture.Scene.CreateObject("P").AddComponent<Probe>();
        float spin = 0f;
        var tween = fixture.Scene.Tweens.Play(Tween.Float(() => spin, v => spin = v, 1f, 1f).RepeatForever(), probe);
        bool killed = false;
        tween.WhenKilled(() => killed = true);
        fixture.Host.RunFrames(2);

        fixture.Scene.Destroy(probe);
        // Read after Destroy: the value must still move during the coming frame, and the tween is
        // killed only when that frame ends.
        float before = spin;
        fixture.Host.RunFrames(1);

        Assert.NotEqual(before, spin);
        Assert.True(killed);
        Assert.False(fixture.Scene.Tweens.HasTweens(probe));
    }

    [Fact]
    public void PlayingATweenForAnInactiveOrDestroyedComponentThrowsNamingIt()
    {
        using var fixture = new TestScene();
        var probe = fixture.Scene.CreateObject("P").AddComponent<Probe>();
        probe.Owner.SetActive(false);
        var sleeping = Assert.Throws<InvalidOperationException>(() => fixture.Scene.Tweens.Play(Tween.Float(() => 0f, _ => { }, 1f, 1f), probe));
        // Active again, so that the second refusal comes from the destruction and not from the
        // object being inactive.
        probe.Owner.SetActive(true);
        fixture.Scene.Destroy(probe);
        fixture.Host.RunFrames(1);
        var gone = Assert.Throws<InvalidOperationException>(() => fixture.Scene.Tweens.Play(Tween.Float(() => 0f, _ => { }, 1f, 1f), probe));

        Assert.Contains("inactive", sleeping.Message, StringComparison.Ordinal);
        Assert.Contains("Destroyed", gone.Message, StringComparison.Ordinal);
        // A refused tween must not stay behind in the scene's list.
        Assert.Equal(0, fixture.Scene.Tweens.Count);
    }
}
