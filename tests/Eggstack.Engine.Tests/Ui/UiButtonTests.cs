/*
 * Checks what a button does when pressed: running its actions, refusing a press, greying out,
 * punching its scale and playing a sound. The constructor puts a 300 x 120 image in the middle of
 * the canvas and adds the button to the same object, so a tap on the image reaches the button.
 * Tests either tap through the host, which covers hit testing too, or call Press directly and read
 * whether it was accepted. Actions append to one shared list, whose order is then compared.
 */
using System.Numerics;
using Eggstack.Engine.Audio;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Tests.Support;
using Eggstack.Engine.Ui;

namespace Eggstack.Engine.Tests.Ui;

public sealed class UiButtonTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly UiImage _face;
    private readonly UiButton _button;
    private readonly List<string> _clicks = [];

    public UiButtonTests()
    {
        _face = _ui.Centred("buy", new Vector2(300f, 120f), colour: new Rgba(200, 100, 50));
        _button = _face.Owner.AddComponent<UiButton>();
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void TapRunsTheClickActionsInOrder()
    {
        _button.AddClickAction(() => _clicks.Add("first"));
        _button.AddClickAction(() => _clicks.Add("second"));
        _ui.Tap(_face);
        Assert.Equal(["first", "second"], _clicks);

        // SetClickAction drops both earlier actions, so the second tap adds a single entry.
        _button.SetClickAction(() => _clicks.Add("only"));
        _ui.Tap(_face);
        Assert.Equal(["first", "second", "only"], _clicks);
    }

    [Fact]
    public void ActionThatChangesTheListTakesEffectFromTheNextClick()
    {
        // The action edits the button's list while that list is being run. The first click still
        // runs the actions present when it began, giving "once", "after"; the list is then
        // "after", "added", which is what the second click appends.
        void Once()
        {
            _clicks.Add("once");
            _button.RemoveClickAction(Once);
            _button.AddClickAction(() => _clicks.Add("added"));
        }
        _button.AddClickAction(Once);
        _button.AddClickAction(() => _clicks.Add("after"));
        _ui.Tap(_face);
        Assert.Equal(["once", "after"], _clicks);
        _ui.Tap(_face);
        Assert.Equal(["once", "after", "after", "added"], _clicks);
    }

    [Fact]
    public void ASecondPressInTheSameFrameRunsNothingAndTheNextFrameWorksAgain()
    {
        _button.AddClickAction(() => _clicks.Add("click"));
        // Starts the test from a frame in which nothing has been pressed yet.
        _ui.Host.RunFrames(1);

        Assert.True(_button.Press());
        // Press reports false and runs no action when the button has already been pressed in the
        // current frame; running one frame lifts that.
        Assert.False(_button.Press());
        Assert.Equal(["click"], _clicks);

        _ui.Host.RunFrames(1);
        Assert.True(_button.Press());
        Assert.Equal(["click", "click"], _clicks);
    }

    /// <summary>
    /// Each name picks a case of the switch in the test below; "button disabled" falls to its
    /// default branch, as would a name added here without a case of its own.
    /// </summary>
    public static TheoryData<string> Blockers => new() { "not interactable", "group not interactable", "button disabled" };

    [Theory]
    [MemberData(nameof(Blockers))]
    public void ButtonThatCannotBeUsedRunsNothingButItsObjectStillHearsTheTap(string blocker)
    {
        _button.AddClickAction(() => _clicks.Add("click"));
        // Sits on the same object as the button, which shows that blocking the button doesn't stop
        // the object from being hit.
        NoticeRecorder taps = _face.Owner.AddComponent<NoticeRecorder>();
        switch (blocker)
        {
            case "not interactable":
                _button.IsInteractable = false;
                break;
            case "group not interactable":
                // The group goes on the canvas, an ancestor of the button, so the block has to be
                // found by looking up the hierarchy.
                _ui.Canvas.Owner.AddComponent<UiGroup>().IsInteractable = false;
                break;
            default:
                _button.IsEnabled = false;
                break;
        }
        _ui.Tap(_face);
        Assert.Empty(_clicks);
        Assert.Single(taps.Taps);
        Assert.False(_button.IsInteractableInHierarchy);
        Assert.Null(_button.PressTween);
        Assert.False(_button.Press());
    }

    [Fact]
    public void SwitchedOffButtonIsDrawnGreyedWithEverythingOnIt()
    {
        // The caption is a child of the button's face, which makes it part of what must be greyed
        // along with the face.
        UiLabel caption = _ui.Centred("caption", new Vector2(300f, 120f), _face.Owner).Owner.AddComponent<UiLabel>();
        caption.Text = "Buy";
        caption.Colour = new Rgba(255, 255, 255);
        _button.IsInteractable = false;

        IReadOnlyList<GraphicsCall> calls = _ui.Draw();
        Assert.Contains(calls, c => c.Kind == GraphicsCallKind.FillRect && c.Colour == new Rgba(200, 100, 50).Multiply(UiControl.DefaultDisabledTint));
        // White multiplied by the tint is the tint itself, so the text's colour can be compared
        // with it directly.
        Assert.Equal(UiControl.DefaultDisabledTint, calls.Single(c => c.Kind == GraphicsCallKind.DrawText).Colour);

        _button.IsInteractable = true;
        Assert.Contains(_ui.Draw(), c => c.Kind == GraphicsCallKind.FillRect && c.Colour == new Rgba(200, 100, 50));
    }

    [Fact]
    public void PressPunchesTheScaleAndSettlesExactlyAtRest()
    {
        // A resting scale other than one shows that the punch works relative to the button's own
        // scale and returns to that, not to one.
        _button.Transform.LocalScale = new Vector2(1.5f, 1.5f);
        _ui.Tap(_face);
        Assert.NotNull(_button.PressTween);
        Assert.True(_ui.Scene.Tweens.HasTweens(_button));
        float smallest = float.MaxValue;
        // Samples the scale every frame because the dip lies somewhere inside the tween;
        // PressTween turning null marks the end, with 60 frames as the limit.
        _ui.Host.RunUntil(() =>
        {
            smallest = MathF.Min(smallest, _button.Transform.LocalScale.X);
            return _button.PressTween is null;
        }, maxFrames: 60);
        Assert.True(smallest < 1.45f, $"the press should dip the scale; lowest was {smallest}");
        // Compared without a tolerance: a small leftover from each press would add up over many.
        Assert.Equal(new Vector2(1.5f, 1.5f), _button.Transform.LocalScale);
    }

    [Fact]
    public void QuickRepeatedPressesNeverCreepTheScaleAway()
    {
        // Presses come two frames apart, so a new one can begin while the scale is still off its
        // rest. If it took that scale as its resting value, the button would drift a little with
        // each press.
        for (int i = 0; i < 4; i++)
        {
            _button.Press();
            _ui.Host.RunFrames(2);
        }
        _ui.Host.RunSeconds(1f);
        Assert.Equal(Vector2.One, _button.Transform.LocalScale);
    }

    [Fact]
    public void DisablingTheButtonKillsItsPressAndPutsTheScaleBack()
    {
        _button.Press();
        _ui.Host.RunFrames(3);
        // Makes sure the punch is under way, as otherwise the checks after disabling would pass
        // without proving anything.
        Assert.NotEqual(Vector2.One, _button.Transform.LocalScale);
        _button.IsEnabled = false;
        Assert.False(_ui.Scene.Tweens.HasTweens(_button));
        Assert.Equal(Vector2.One, _button.Transform.LocalScale);
    }

    [Fact]
    public void ZeroPunchPlaysNoTween()
    {
        _button.PressPunch = Vector2.Zero;
        // The press itself still counts; only the animation is left out.
        Assert.True(_button.Press());
        Assert.False(_ui.Scene.Tweens.HasTweens(_button));
    }

    [Fact]
    public void ClickSoundPlaysThroughThePopupFrameworkAndIsMutedWithIt()
    {
        var audio = new RecordingAudioBackend();
        // The recording backend takes the place of real audio output and lists the clips played.
        _ui.Host.Services.Register<IAudioBackend>(audio);
        PopupManager popups = _ui.Canvas.Owner.AddComponent<PopupManager>();
        SoundClip click = new ToneSynth(8000).Add(new SynthTone(Waveform.Sine, 800f, 0f, 0.05f)).Build("click");
        _button.ClickSound = click;

        _button.Press();
        Assert.Equal(["click"], audio.Played.Select(v => v.Clip.Name));

        popups.SoundsMuted = true;
        // Without a new frame the second press would be refused as a repeat, and the silence would
        // say nothing about muting.
        _ui.Host.RunFrames(1);
        _button.Press();
        Assert.Single(audio.Played);
    }
}
