/*
 * Exercises popups through a popup fixture: filling in texts, wiring buttons, catching taps,
 * stacking, the shown event and instant animations. Each test gets a popup from the manager, which
 * hands it out hidden, then drives it with Show, Hide and taps at window pixels sent through the
 * headless host. xUnit builds a new instance of the class for each test, so popups and canvases
 * don't carry over, and Dispose releases the fixture afterwards.
 */
using System.Numerics;
using Eggstack.Engine.Tests.Support;
using Eggstack.Engine.Ui;

namespace Eggstack.Engine.Tests.Ui;

public sealed class PopupTests : IDisposable
{
    private readonly PopupFixture _popups = new();

    public void Dispose() => _popups.Dispose();

    private UiFixture Ui => _popups.Ui;

    [Fact]
    public void TextsAndButtonLabelsAreFilledIn()
    {
        Popup popup = _popups.Manager.Get(PopupFixture.Notice)!;
        popup.TitleText = "Level up!";
        popup.MessageText = "Not enough energy!";
        popup.SetButtonLabel(0, "<sprite=0> +5");
        popup.SetButtonLabel(1, "<sprite=1> +25");

        Assert.Equal("Level up!", popup.Title!.Text);
        Assert.Equal("Not enough energy!", popup.Message!.Text);
        Assert.Equal("<sprite=0> +5", popup.GetButtonLabel(0)!.Text);
        Assert.Equal("<sprite=1> +25", popup.GetButtonLabel(1)!.Text);
    }

    [Fact]
    public void MissingButtonsAndLabelsAreIgnored()
    {
        Popup popup = _popups.Manager.Get(PopupFixture.Notice)!;
        popup.Title = null;
        popup.TitleText = "nowhere";
        // Button indexes beyond the last one and below zero must both be no-ops, so callers
        // needn't check how many buttons a popup has.
        popup.SetButtonLabel(2, "nowhere");
        popup.SetButtonAction(-1, () => { });
        Assert.Equal("", popup.TitleText);
        Assert.Null(popup.GetButton(2));
        Assert.Null(popup.GetButtonLabel(-1));
    }

    [Fact]
    public void ButtonActionReplacesWhatTheButtonDidAndRunsOnATap()
    {
        Popup popup = _popups.ShowNotice();
        var taken = new List<string>();
        // Added first so that SetButtonAction has something to replace: "old" would show up in the
        // list if it only appended.
        popup.GetButton(1)!.AddClickAction(() => taken.Add("old"));
        popup.SetButtonAction(0, () => taken.Add("plain"));
        popup.SetButtonAction(1, () => taken.Add("ad"));

        Ui.Host.TapScreen(PopupFixture.ButtonPixel(1));
        Ui.Host.TapScreen(PopupFixture.ButtonPixel(0));
        Assert.Equal(["ad", "plain"], taken);
    }

    [Fact]
    public void PopupCatchesTapsOnlyWhileVisible()
    {
        // The image sits on a canvas of its own outside the popup, and its recorder counts the
        // taps that get past the popup.
        UiImage beneath = Ui.Scene.CreateObject("beneath").AddComponent<UiCanvas>().Owner.AddComponent<UiRect>().Owner.AddComponent<UiImage>();
        NoticeRecorder taps = beneath.Owner.AddComponent<NoticeRecorder>();
        var centre = new Vector2(540f, 960f);

        Popup popup = _popups.Manager.Get(PopupFixture.Notice)!;
        Ui.Host.TapScreen(centre);
        Assert.Single(taps.Taps);

        popup.Show();
        Ui.Host.TapScreen(centre);
        Assert.Single(taps.Taps);

        int clicks = 0;
        popup.SetButtonAction(0, () => clicks++);
        popup.Hide();
        Ui.Host.TapScreen(centre);
        Ui.Host.TapScreen(PopupFixture.ButtonPixel(0));
        // One tap came before Show and two after Hide; the tap made while the popup was shown is
        // missing. The button's pixel counts too, since a hidden popup's button lets the tap
        // through and its action stays unrun.
        Assert.Equal(3, taps.Taps.Count);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void PopupShownLaterComesOnTopOfOnesGotBefore()
    {
        Popup older = _popups.Manager.Get(PopupFixture.Notice)!;
        Popup newer = _popups.Manager.Get(PopupFixture.Notice)!;
        newer.Show();
        // Showing order is the reverse of getting order, so the older popup can only end up on top
        // if Show itself moves it there.
        older.Show();
        Assert.True(older.Owner.SiblingIndex > newer.Owner.SiblingIndex);
        Assert.Same(older, _popups.Manager.TopPopup);
        // A pixel near the window's corner still hits the popup's own object.
        Assert.Same(older.Owner, Ui.Screen.HitTest(new Vector2(10f, 10f))!.Owner);
    }

    [Fact]
    public void ShownEventComesOnceAtTheStartOfShowing()
    {
        Popup popup = _popups.Manager.Get(PopupFixture.Notice)!;
        int shown = 0;
        popup.Shown += _ => shown++;
        popup.Show();
        // Show is repeated once straight after the first call and once a second later, and neither
        // repeat may raise the event again.
        popup.Show();
        Ui.Host.RunSeconds(1f);
        popup.Show();
        Assert.Equal(1, shown);
    }

    [Fact]
    public void InstantAnimationsShowAndCloseAtOnce()
    {
        Popup popup = _popups.Manager.Get(PopupFixture.Notice)!;
        popup.ShowSeconds = 0f;
        popup.HideSeconds = 0f;
        popup.Show();
        Assert.Equal(PopupStage.Visible, popup.Stage);
        Assert.Equal(1f, popup.GetComponent<UiGroup>()!.Alpha);
        popup.Hide();
        Assert.Equal(PopupStage.Closed, popup.Stage);
        // Hide reaches the Closed stage within the call, but the object's destruction is checked
        // only after a frame has run.
        Ui.Host.RunFrames(1);
        Assert.True(popup.Owner.IsDestroyed);
    }
}
