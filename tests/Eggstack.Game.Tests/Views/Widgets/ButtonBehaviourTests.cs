/*
 * Checks how ButtonBehaviour answers taps on a switched-off button and how it cleans up the press
 * animation. Each test builds a WidgetBed whose callback adds a button in the middle of the
 * canvas, and the bed runs one frame before the test goes on. Most input goes through TapMiddle,
 * so it takes the host's tap path, and the result is read from the popup manager's visible popups.
 */
using Eggstack.Engine.Ui;
using Eggstack.Game.Views.Widgets;

namespace Eggstack.Game.Tests.Views.Widgets;

public sealed class ButtonBehaviourTests
{
    [Theory]
    [InlineData(false, "Not enough coins!", true)]
    [InlineData(false, "", false)]
    [InlineData(true, "Not enough coins!", false)]
    [InlineData(true, "", false)]
    public void OnlyATapOnASwitchedOffButtonWithAMessageShowsTheNotice(bool interactable, string message, bool shown)
    {
        // Clicks are counted beside the notice because a working button must run its action
        // exactly once, and a switched-off one must not run it even when it explains itself.
        int clicks = 0;
        using var bed = new WidgetBed(canvas =>
        {
            UiButton button = WidgetBed.Button(canvas);
            button.IsInteractable = interactable;
            button.AddClickAction(() => clicks++);
            button.Owner.AddComponent<ButtonBehaviour>().inactiveClickMessage = message;
        });

        bed.TapMiddle();

        if (shown)
        {
            Popup notice = Assert.Single(bed.Popups!.VisiblePopups);
            Assert.Equal(ButtonBehaviour.NoticePopupName, notice.PopupName);
            Assert.Equal(message, notice.MessageText);
        }
        else
        {
            Assert.Empty(bed.Popups!.VisiblePopups);
        }
        Assert.Equal(interactable ? 1 : 0, clicks);
    }

    [Fact]
    public void AWorkingTapThatSwitchesItsButtonOffExplainsNothing()
    {
        using var bed = new WidgetBed(canvas =>
        {
            UiButton button = WidgetBed.Button(canvas);
            // The button is already off by the time its own click action returns, so a check of
            // the state made after the click would wrongly take this tap for one on an inactive
            // button.
            button.AddClickAction(() => button.IsInteractable = false);
            button.Owner.AddComponent<ButtonBehaviour>().inactiveClickMessage = "Not yet!";
        });

        bed.TapMiddle();
        Assert.Empty(bed.Popups!.VisiblePopups);

        // The second tap starts on the switched-off button, so this time the notice is due.
        bed.TapMiddle();
        Assert.Equal("Not yet!", Assert.Single(bed.Popups!.VisiblePopups).MessageText);
    }

    [Fact]
    public void WithoutANoticePopupTheTapDoesNothing()
    {
        // The scene has no popup manager here, so the tap has nowhere to show its message and must
        // pass without throwing.
        using var bed = new WidgetBed(canvas =>
        {
            UiButton button = WidgetBed.Button(canvas);
            button.IsInteractable = false;
            button.Owner.AddComponent<ButtonBehaviour>().inactiveClickMessage = "Not yet!";
        }, withPopups: false);

        bed.TapMiddle();

        Assert.Null(bed.Popups);
    }

    [Fact]
    public void DisablingItStopsThePressPunchAndPutsTheButtonBackAtRest()
    {
        UiButton button = null!;
        using var bed = new WidgetBed(canvas =>
        {
            button = WidgetBed.Button(canvas);
            button.Owner.AddComponent<ButtonBehaviour>();
        });
        // Press is called directly and not released, so the press tween is still held by the
        // button three frames later.
        button.Press();
        bed.Host.RunFrames(3);
        Assert.NotNull(button.PressTween);

        button.GetComponent<ButtonBehaviour>()!.IsEnabled = false;

        // Stopping the tween alone would freeze the button at a partly punched size, so the scale
        // must be back at one as well.
        Assert.False(bed.Scene.Tweens.HasTweens(button));
        Assert.Equal(System.Numerics.Vector2.One, button.Transform.LocalScale);
    }
}
