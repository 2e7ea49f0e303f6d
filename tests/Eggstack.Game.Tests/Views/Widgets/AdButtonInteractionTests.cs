/*
 * Checks the delayed switch of a popup's ad button and of the loading spinner that takes the place
 * of its label. The constructor builds a fresh bed for every test case, registers a two-button
 * offer with a popup manager on the canvas object, and shows it. A test then sets a starting
 * state, starts AdButtonInteraction.Change through Run, and steps the host past the wait. The
 * button at index 1 is the one under test.
 */
using System.Numerics;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Ads;
using Eggstack.Game.Views.Widgets;

namespace Eggstack.Game.Tests.Views.Widgets;

public sealed class AdButtonInteractionTests : IDisposable
{
    private const string Offer = "Offer";

    private static readonly SceneTemplate OfferTemplate = new(Offer, root =>
    {
        root.AddComponent<UiRect>().Stretch();
        Popup popup = root.AddComponent<Popup>();
        for (int i = 0; i < 2; i++)
        {
            UiRect face = UiRect.CreateObject($"button {i}", root).Place(new Vector2(0.5f, 0.5f), new Vector2(100f, 100f));
            popup.Buttons.Add(face.Owner.AddComponent<UiButton>());
            UiRect.CreateObject("label", face.Owner).Owner.AddComponent<UiLabel>();
        }
        // The label was created first under its button, so Children[0] below is that label and not
        // the spinner. The spinner starts inactive, so a fresh offer shows both labels.
        SceneObject spinner = UiRect.CreateObject("spinner", popup.Buttons[1].Owner).Owner;
        AdvertLoadingBar bar = spinner.AddComponent<AdvertLoadingBar>();
        bar.labelsToHide.Add(popup.Buttons[1].Owner.Children[0]);
        spinner.SetActive(false);
    });

    private readonly WidgetBed _bed;
    private readonly Popup _popup;
    private readonly Component _panel;

    public AdButtonInteractionTests()
    {
        _bed = new WidgetBed(canvas => canvas.Owner.AddComponent<PopupManager>().RegisterTemplate(OfferTemplate), withPopups: false);
        _popup = _bed.Popups!.Get(Offer)!;
        _popup.Show();
        // The canvas hosts the routine, not the popup, so the wait has a running owner even after
        // the offer is hidden.
        _panel = _bed.Canvas;
    }

    public void Dispose() => _bed.Dispose();

    private UiButton AdButton => _popup.GetButton(1)!;

    /// <summary>
    /// The spinner's object is inactive while it is off, so the search must include inactive
    /// objects to find it and answer false.
    /// </summary>
    private bool SpinnerOn => _popup.Owner.GetComponentInChildren<AdvertLoadingBar>(includeInactive: true)!.Owner.ActiveSelf;

    private void Run(bool interactable, float seconds, bool ignoreLoadingBar) =>
        _panel.StartRoutine(AdButtonInteraction.Change(() => _popup, 1, interactable, seconds, ignoreLoadingBar));

    [Theory]
    [InlineData(true, 0.3f, false, false)]
    [InlineData(false, 0.1f, false, true)]
    public void AfterTheWaitTheButtonAndTheSpinnerSwitchOppositeWays(bool interactable, float seconds, bool ignoreLoadingBar, bool spinnerAfter)
    {
        // Button and spinner both start opposite to the expected end state, so neither final
        // assertion can pass on the starting values.
        AdButton.IsInteractable = !interactable;
        AdButtonInteraction.SwitchLoadingBar(_popup, on: interactable);

        Run(interactable, seconds, ignoreLoadingBar);
        // Stops 0.05 s short of the wait: for 0.3 s this checks at 0.25 s, and the next run ends
        // at 0.35 s.
        _bed.Host.RunSeconds(seconds - 0.05f);
        Assert.Equal(!interactable, AdButton.IsInteractable);

        _bed.Host.RunSeconds(0.1f);
        Assert.Equal(interactable, AdButton.IsInteractable);
        Assert.Equal(spinnerAfter, SpinnerOn);
        Assert.Equal(!spinnerAfter, _popup.GetButtonLabel(1)!.Owner.ActiveSelf);
    }

    [Fact]
    public void IgnoringTheLoadingBarLeavesTheSpinnerAsItWas()
    {
        AdButtonInteraction.SwitchLoadingBar(_popup, on: false);

        // Switching the button off without the flag would turn the spinner on, as the second case
        // of the theory above shows.
        Run(false, 0.01f, ignoreLoadingBar: true);
        _bed.Host.RunFrames(2);

        Assert.False(AdButton.IsInteractable);
        Assert.False(SpinnerOn);
    }

    [Fact]
    public void FeverTimeShortensTheWait()
    {
        AdButton.IsInteractable = false;
        // At a scale of 4, the 0.1 s run below is 0.4 s of game time, which is past the 0.3 s
        // wait.
        _bed.Scene.Time.TimeScale = 4f;

        Run(true, 0.3f, false);
        _bed.Host.RunSeconds(0.1f);

        Assert.True(AdButton.IsInteractable);
    }

    [Fact]
    public void AnOfferThatClosedDuringTheWaitIsLeftAlone()
    {
        Run(true, 0.3f, false);
        _popup.Hide();
        // At 0.25 s the popup has finished closing but the 0.3 s wait is still pending; the next
        // 0.2 s carries the routine past its end.
        _bed.Host.RunSeconds(0.25f);
        Assert.Equal(PopupStage.Closed, _popup.Stage);

        _bed.Host.RunSeconds(0.2f);

        Assert.Empty(_bed.Popups!.VisiblePopups);
    }
}
