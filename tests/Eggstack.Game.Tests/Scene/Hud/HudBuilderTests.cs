/*
 * Checks the built header and the popups registered beside it by reading the live component tree
 * of a HeaderBed. xUnit creates a fresh instance of the class for each case, so each test has its
 * own bed and Dispose releases it. Some tests only inspect wiring and layout, while others send
 * taps through the bed and then ask the popup manager what is visible.
 */
using System.Numerics;
using Eggstack.Engine.Ui;
using Eggstack.Game.Ads;
using Eggstack.Game.Scene.Hud;
using Eggstack.Game.Tests.Views.Header;
using Eggstack.Game.Views.Header;
using Eggstack.Game.Views.Widgets;

namespace Eggstack.Game.Tests.Scene.Hud;

public sealed class HudBuilderTests : IDisposable
{
    private readonly HeaderBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void TheHeaderComponentSitsOnTheFarmObjectWiredToEveryPartItFillsIn()
    {
        Farm header = _bed.Header;
        Assert.Same(_bed.Controller.Owner, header.Owner);
        Assert.All(new object?[] { header.totalMoney, header.farmLevel, header.nextLevelRequirements, header.incomeMultiplier,
            header.upgradeFarm, header.progressBarFill, header.progressBarEffect }, Assert.NotNull);
        Assert.Equal(UiFillMode.Horizontal, header.progressBarFill!.FillMode);
        Assert.Same(_bed.Hud.Canvas, header.totalMoney!.Canvas);
        // Only the order of the two canvases matters, not the figures themselves.
        Assert.True(_bed.Hud.PopupCanvas.SortingOrder > _bed.Hud.Canvas.SortingOrder, "popups draw over the header");
        Assert.NotNull(_bed.Hud.Canvas.Sprites?[0]);
    }

    [Theory]
    [InlineData(1080f, 1920f)]
    [InlineData(540f, 960f)]
    [InlineData(720f, 1600f)]
    [InlineData(1920f, 1080f)]
    public void EveryHeaderTextLiesInsideTheWindowAlongItsTopOnAnyWindowShape(float width, float height)
    {
        var screen = new Vector2(width, height);
        _bed.Host.ScreenSize = screen;
        // Read after the resize, so that it belongs to the window under test.
        float scale = _bed.Hud.Canvas.Scale;

        UiLabel[] labels = [_bed.Header.totalMoney!, _bed.Header.farmLevel!, _bed.Header.nextLevelRequirements!, _bed.Header.incomeMultiplier!];
        foreach (UiLabel label in labels)
        {
            (Vector2 topLeft, Vector2 size) = label.ScreenRectangle;
            Assert.True(topLeft.X >= 0f && topLeft.X + size.X <= width, $"{label.Owner.Name} runs off the side: {topLeft} {size}");
            // The header's height is in canvas units, so it is multiplied by the scale to give
            // window pixels; the extra pixel absorbs rounding.
            Assert.True(topLeft.Y >= 0f && topLeft.Y + size.Y <= HeaderBuilder.Height * scale + 1f, $"{label.Owner.Name} is not in the header: {topLeft} {size}");
        }
    }

    [Fact]
    public void TheLevelUpPopupHasThePlainChoiceFirstAndTheAdChoiceWithItsSpinnerSecond()
    {
        Popup popup = _bed.Hud.Popups.Get(Farm.LevelUpPopupName)!;

        Assert.Equal(2, popup.Buttons.Count);
        Assert.True(popup.GetButton(0)!.IsInteractable);
        Assert.False(popup.GetButton(Farm.AdButtonIndex)!.IsInteractable);
        // The bar's object starts switched off, so a search that skipped inactive objects would
        // find none and Single would fail.
        AdvertLoadingBar bar = Assert.Single(popup.Owner.GetComponentsInChildren<AdvertLoadingBar>(includeInactive: true));
        Assert.False(bar.Owner.ActiveSelf);
        Assert.Same(popup.GetButton(Farm.AdButtonIndex)!.Owner, bar.Owner.Parent);
        // Exactly one object is hidden for the spinner: the caption of the button it sits on.
        Assert.Equal([popup.GetButtonLabel(Farm.AdButtonIndex)!.Owner], bar.labelsToHide);
        Assert.NotNull(bar.animator);
    }

    [Fact]
    public void TheNoticeHasOneLabelAndATapAnywhereClosesIt()
    {
        Popup notice = _bed.Hud.Popups.Get(ButtonBehaviour.NoticePopupName)!;
        Assert.Same(notice.Message, Assert.Single(notice.Owner.GetComponentsInChildren<UiLabel>(includeInactive: true)));
        notice.MessageText = "Not enough energy!";
        notice.Show();
        _bed.Settle(notice);

        // The point is not taken from any button's rectangle, so it stands for a tap anywhere.
        _bed.Host.TapScreen(new Vector2(100f, 1800f));

        Assert.False(notice.IsVisible);
    }

    [Fact]
    public void TappingTheLevelUpButtonBeforeTheLevelIsEarnedExplainsWhy()
    {
        _bed.Tap(_bed.LevelUpButton);

        // Single also proves that the level-up popup did not open along with the notice.
        Popup notice = Assert.Single(_bed.Hud.Popups.VisiblePopups);
        Assert.Equal(ButtonBehaviour.NoticePopupName, notice.PopupName);
        Assert.Equal(HeaderBuilder.LevelUpNotReadyMessage, notice.MessageText);
        Assert.Equal(1, _bed.Level.Current);
    }
}
