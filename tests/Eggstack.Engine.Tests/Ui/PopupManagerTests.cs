/*
 * Checks how a PopupManager builds popups from templates, lists the visible ones and plays its
 * sounds, and how a Popup moves through its stages. A popup begins as Ready, goes through Showing
 * to Visible, then through Hiding to Closed, when its object is destroyed. Show and Hide change
 * the stage and the visible list at once, while the animations and the destruction need frames, so
 * tests run the fixture's host between a call and a check of its later effects.
 */
using System.Numerics;
using Eggstack.Engine.Audio;
using Eggstack.Engine.Platform;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Tests.Support;
using Eggstack.Engine.Ui;

namespace Eggstack.Engine.Tests.Ui;

/// <summary>
/// xUnit builds a new instance for each test and disposes it afterwards, so popups, log entries and
/// registered services do not carry over between tests.
/// </summary>
public sealed class PopupManagerTests : IDisposable
{
    private readonly PopupFixture _popups = new();

    public void Dispose() => _popups.Dispose();

    private PopupManager Manager => _popups.Manager;

    private UiFixture Ui => _popups.Ui;

    [Fact]
    public void EachGetBuildsAFreshPopupOnTopOfTheLayerNotYetShown()
    {
        Popup first = Manager.Get(PopupFixture.Notice)!;
        Popup second = Manager.Get(PopupFixture.Notice)!;

        Assert.NotSame(first, second);
        Assert.NotSame(first.Owner, second.Owner);
        // The order of the children matters: the newer popup comes last.
        Assert.Equal([first.Owner, second.Owner], Manager.Owner.Children);
        Assert.Equal("Notice(Clone)", second.Owner.Name);
        Assert.Equal(PopupFixture.Notice, second.PopupName);
        Assert.Same(Manager, second.Manager);
        Assert.Equal(PopupStage.Ready, second.Stage);
        Assert.False(second.IsVisible);
        Assert.Empty(Manager.VisiblePopups);
        // The pixel lies in the middle of the notice window, so finding nothing there shows that
        // popups not yet shown do not catch input.
        Assert.Null(Ui.Screen.HitTest(new Vector2(540f, 960f)));
    }

    [Fact]
    public void UnknownNameGetsNothingAndSaysSoInTheLog()
    {
        Assert.Null(Manager.Get("NoSuchPopup"));
        Assert.Empty(Manager.Owner.Children);
        // The filter leaves out log entries from other parts of the engine, so exactly one entry
        // must come from the popup manager.
        LogEntry warning = Assert.Single(Ui.Host.LogSink.Entries, e => e.Filter == PopupManager.LogFilter);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("NoSuchPopup", warning.Message);
        Assert.False(Manager.HasTemplate("NoSuchPopup"));
        Assert.True(Manager.HasTemplate(PopupFixture.Notice));
    }

    [Fact]
    public void VisibleListFollowsShowsAndHides()
    {
        Popup first = Manager.Get(PopupFixture.Notice)!;
        Popup second = Manager.Get(PopupFixture.Notice)!;
        // Showing puts a popup on the list while its animation has yet to run, and hiding takes it
        // off while it still fades out. No frames are run in this test, so the list cannot depend
        // on an animation finishing.
        first.Show();
        Assert.True(first.IsVisible);
        Assert.Equal(PopupStage.Showing, first.Stage);
        second.Show();
        Assert.Equal([first, second], Manager.VisiblePopups);
        Assert.Same(second, Manager.TopPopup);

        Assert.True(Manager.HideTop());
        Assert.Equal([first], Manager.VisiblePopups);
        Assert.Equal(PopupStage.Hiding, second.Stage);

        Manager.HideAll();
        Assert.Empty(Manager.VisiblePopups);
        Assert.False(Manager.IsAnyPopupVisible);
        // With nothing left to hide, HideTop reports false instead of throwing.
        Assert.False(Manager.HideTop());
    }

    [Fact]
    public void HideAllLeavesPopupsThatWereNeverShownAlone()
    {
        Popup shown = _popups.ShowNotice();
        // Hide on a Ready popup would close it, so HideAll has to go by the visible list and not
        // by the children of the layer.
        Popup waiting = Manager.Get(PopupFixture.Notice)!;
        Manager.HideAll();
        Assert.Equal(PopupStage.Hiding, shown.Stage);
        Assert.Equal(PopupStage.Ready, waiting.Stage);
    }

    [Fact]
    public void ShowFadesAndGrowsTheWindowIn()
    {
        Popup popup = Manager.Get(PopupFixture.Notice)!;
        UiGroup group = popup.GetComponent<UiGroup>()!;
        // Alpha is 0 before Show, so the popup cannot flash at full strength in the frame before
        // its animation starts.
        Assert.Equal(0f, group.Alpha);
        popup.Show();
        Ui.Host.RunFrames(1);
        Assert.InRange(group.Alpha, 0f, 0.5f);
        Assert.True(popup.Window!.Transform.LocalScale.X < 1f);
        Ui.Host.RunUntil(() => popup.Stage == PopupStage.Visible, maxFrames: 60);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(Vector2.One, popup.Window.Transform.LocalScale);
    }

    [Fact]
    public void HiddenPopupAnimatesOutThenIsDestroyed()
    {
        Popup popup = _popups.ShowNotice();
        int hidden = 0;
        popup.Hidden += _ => hidden++;
        popup.Hide();
        // The second call must be ignored: Hidden is raised once, and already at the first call
        // rather than when the animation ends.
        popup.Hide();
        Assert.Equal(1, hidden);
        Assert.Empty(Manager.VisiblePopups);

        Ui.Host.RunFrames(3);
        Assert.False(popup.Owner.IsDestroyed);
        Assert.InRange(popup.GetComponent<UiGroup>()!.Alpha, 0.01f, 0.99f);

        int frames = Ui.Host.RunUntil(() => popup.Owner.IsDestroyed, maxFrames: 60);
        // RunUntil returns the frames it needed. The animation takes HideSeconds * 60 frames,
        // three of which ran above, so the lower bound allows five fewer; the upper bound leaves
        // two frames for the destruction to take effect.
        Assert.InRange(frames, (int)(popup.HideSeconds * 60f) - 5, (int)(popup.HideSeconds * 60f) + 2);
        Assert.Equal(PopupStage.Closed, popup.Stage);
        Assert.Empty(Manager.Owner.Children);
    }

    [Fact]
    public void ShowingAHidingPopupTurnsItRoundInsteadOfDestroyingIt()
    {
        Popup popup = _popups.ShowNotice();
        popup.Hide();
        // Four frames leave the popup partly faded, so Show has to reverse a running animation.
        Ui.Host.RunFrames(4);
        popup.Show();
        Assert.Equal([popup], Manager.VisiblePopups);
        // Long enough for the abandoned hide to destroy the popup if it were still running, and
        // for the show to finish at full alpha and scale.
        Ui.Host.RunSeconds(1f);
        Assert.False(popup.Owner.IsDestroyed);
        Assert.Equal(PopupStage.Visible, popup.Stage);
        Assert.Equal(1f, popup.GetComponent<UiGroup>()!.Alpha);
        Assert.Equal(Vector2.One, popup.Window!.Transform.LocalScale);
    }

    [Fact]
    public void PopupNeverShownIsDestroyedWhenHidden()
    {
        Popup popup = Manager.Get(PopupFixture.Notice)!;
        int hidden = 0;
        popup.Hidden += _ => hidden++;
        // With nothing on screen there is nothing to animate: the popup is Closed at once and gone
        // after the next frame. Hidden is not raised, so its listeners hear only of popups that
        // had been shown.
        popup.Hide();
        Assert.Equal(PopupStage.Closed, popup.Stage);
        Ui.Host.RunFrames(1);
        Assert.True(popup.Owner.IsDestroyed);
        Assert.Equal(0, hidden);
    }

    [Fact]
    public void ClosedPopupIgnoresEverythingSoAStaleReferenceIsHarmless()
    {
        Popup popup = _popups.ShowNotice();
        popup.Hide();
        Ui.Host.RunUntil(() => popup.Owner.IsDestroyed, maxFrames: 60);
        // The object is already destroyed here. None of these calls may throw, bring the popup
        // back to the list or change its stage.
        popup.Show();
        popup.Hide();
        popup.SetButtonLabel(0, "late");
        popup.SetButtonAction(1, () => { });
        Assert.Equal(PopupStage.Closed, popup.Stage);
        Assert.Empty(Manager.VisiblePopups);
    }

    [Fact]
    public void PopupDestroyedWhileVisibleLeavesTheList()
    {
        Popup popup = _popups.ShowNotice();
        // Destroys the object without going through Hide, so the list must be kept up to date by
        // the popup's removal from the scene as well.
        Ui.Scene.Destroy(popup.Owner);
        Ui.Host.RunFrames(1);
        Assert.Empty(Manager.VisiblePopups);
    }

    [Fact]
    public void DeactivatedPopupIsOffTheListUntilSwitchedBackOn()
    {
        Popup popup = _popups.ShowNotice();
        // The list changes as soon as the object is switched, with no frame run, and the popup
        // returns without a second Show.
        popup.Owner.SetActive(false);
        Assert.Empty(Manager.VisiblePopups);
        popup.Owner.SetActive(true);
        Assert.Equal([popup], Manager.VisiblePopups);
    }

    [Fact]
    public void TemplateWithoutAPopupIsAnErrorThatLeavesNothingBehind()
    {
        // The registered name and the template's own name differ on purpose: the error has to
        // quote the template's own name, which tells a reader which one lacks a Popup.
        Manager.RegisterTemplate("Broken", new SceneTemplate("Plain", root => root.AddComponent<UiRect>()));
        var error = Assert.Throws<InvalidOperationException>(() => Manager.Get("Broken"));
        Assert.Contains("\"Plain\"", error.Message);
        // The object built before the error was found needs a frame to be gone from the layer.
        Ui.Host.RunFrames(1);
        Assert.Empty(Manager.Owner.Children);
    }

    [Fact]
    public void PopupLayerChoosesWherePopupsGo()
    {
        SceneObject layer = UiRect.CreateObject("front layer", Ui.Canvas.Owner).Stretch().Owner;
        // Once set, the layer takes the place of the manager's own object as parent of new popups.
        Manager.PopupLayer = layer;
        Popup popup = Manager.Get(PopupFixture.Notice)!;
        Assert.Same(layer, popup.Owner.Parent);
    }

    [Fact]
    public void FrameworkSoundsPlayOnShowAndHideUnlessMuted()
    {
        var audio = new RecordingAudioBackend();
        // Registered after the fixture has built its manager, so the manager must find the audio
        // service later than its own creation. The clip names identify the sounds in the
        // recording.
        Ui.Host.Services.Register<IAudioBackend>(audio);
        Manager.ShowSound = new ToneSynth(8000).Add(new SynthTone(Waveform.Sine, 600f, 0f, 0.1f)).Build("open");
        Manager.HideSound = new ToneSynth(8000).Add(new SynthTone(Waveform.Sine, 300f, 0f, 0.1f)).Build("close");

        Popup popup = _popups.ShowNotice();
        popup.Hide();
        Assert.Equal(["open", "close"], audio.Played.Select(v => v.Clip.Name));

        Manager.SoundsMuted = true;
        _popups.ShowNotice().Hide();
        // The count stays at 2, so a muted show and hide start no sound at all, rather than
        // starting silent ones.
        Assert.Equal(2, audio.Played.Count);
        Assert.True(Manager.Sounds.IsMuted);
    }

    [Fact]
    public void MutingSilencesAFrameworkSoundAlreadyPlaying()
    {
        var audio = new RecordingAudioBackend();
        Ui.Host.Services.Register<IAudioBackend>(audio);
        Manager.PlaySound(new ToneSynth(8000).Add(new SynthTone(Waveform.Sine, 600f, 0f, 1f)).Build("long"));
        Assert.True(audio.Played[0].Volume > 0f);
        // The clip lasts one second and no frames have run, so it is still playing. Muting must
        // turn down the voice already started, not just hold back new ones.
        Manager.SoundsMuted = true;
        Assert.Equal(0f, audio.Played[0].Volume);
    }
}
