/*
 * Checks the tooltip that writes shortened amounts out in full, using the complete game scene.
 * Each test sets up an amount, rests the pointer on a label and then reads whether the card is
 * shown and what it says. Resting on something else, leaving the window or covering the label with
 * a popup must hide the card. The tests depend on frames being run after a change, because the
 * labels and the card follow the game's state frame by frame.
 */
using System.Numerics;
using Eggstack.Engine.Ui;
using Eggstack.Game.Economy.Batches;
using Eggstack.Game.Numbers;
using Eggstack.Game.Views.Header;
using Eggstack.Game.Views.Lines;
using Eggstack.Game.Views.Widgets;

namespace Eggstack.Game.Tests.Scene;

/// <summary>The amounts' tooltip on the whole game scene, driven by the pointer resting where a player's mouse would.</summary>
public sealed class AmountTooltipScenarioTests : IDisposable
{
    private readonly GameBed _game = new();

    public AmountTooltipScenarioTests()
    {
        // The scene needs its first frames before the tutorial can be finished, and the tutorial
        // has to be out of the way before the tests use the header and popups.
        _game.Host.RunFrames(2);
        _game.FinishTutorial();
    }

    public void Dispose() => _game.Dispose();

    private AmountTooltip Tooltip => _game.Scene.FindObjectOfType<AmountTooltip>()!;

    private Farm Header => _game.Scene.FindObjectOfType<Farm>()!;

    private bool IsShown => Tooltip.card!.Owner.ActiveInHierarchy;

    [Fact]
    public void RestingOnTheCoinsWritesThemOutInACardInsideTheWindowUntilThePointerLeaves()
    {
        // Paying the whole balance empties the purse, so the amount added next is the exact total.
        // The clone keeps the price apart from the balance it is taken from.
        _game.Purse.Pay(_game.Purse.Currency.Clone());
        // 1.2345678 times ten to the ninth is 1,234,567,800, which the header shortens to 1.23B.
        _game.Purse.AddCurrency(new ECurrency(1.2345678m, 9));
        _game.Host.RunFrames(1);
        Assert.Equal("<sprite=0> 1.23B", Header.totalMoney!.Text);

        _game.RestPointerOn(Header.totalMoney);

        Assert.True(IsShown);
        Assert.Equal("1,234,567,800", Tooltip.label!.Text);
        (Vector2 topLeft, Vector2 size) = Tooltip.card!.ScreenRectangle;
        Vector2 screen = _game.Scene.ScreenSize;
        // The edges count as inside, so a card pushed flush against the window's border passes.
        Assert.True(topLeft.X >= 0f && topLeft.Y >= 0f && topLeft.X + size.X <= screen.X && topLeft.Y + size.Y <= screen.Y,
            $"the card {topLeft} {size} lies inside the {screen} window");

        // Coins earned under the resting mouse show in the card the next frame.
        _game.Purse.AddCurrency(new ECurrency(1m, 0));
        _game.Host.RunFrames(1);
        Assert.Equal("1,234,567,801", Tooltip.label.Text);

        // Onto the level badge, which shows no amount, then off the window altogether.
        _game.RestPointerOn(Header.farmLevel!);
        Assert.False(IsShown);
        _game.RestPointerOn(Header.totalMoney);
        Assert.True(IsShown);
        _game.RestPointer(new Vector2(-1f, -1f));
        Assert.False(IsShown);
        Assert.Null(Tooltip.Shown);
    }

    [Fact]
    public void UnderAnOpenPopupOnlyThePopupsOwnAmountsShowTheirs()
    {
        _game.BuyAndBuild(_game.Line(0));
        ProductionLinePopup popup = _game.OpenDetailPopup(_game.Line(0)).GetComponent<ProductionLinePopup>()!;

        _game.RestPointerOn(Header.totalMoney!);
        Assert.False(IsShown, "the coins lie under the popup's shade");

        // Ten levels' price, which the short form shortens.
        popup.GetComponentInChildren<LevelBatchSelector>()!.Choose(LevelBatchSize.Ten);
        _game.Host.RunFrames(1);
        // The full price is 2,750, so the short form hides nothing but the grouping, and the
        // tooltip still has to appear for it.
        Assert.Equal("<sprite=0> 2.75K", popup.LabelUpgradeCost!.Text);
        _game.RestPointerOn(popup.LabelUpgradeCost);
        Assert.True(IsShown);
        Assert.Equal("2,750", Tooltip.label!.Text);
    }

    [Fact]
    public void TheFarmLevelsRewardsInItsOfferAreWrittenOutToo()
    {
        // Adding exactly what the next level still lacks makes the level-up below possible.
        _game.Purse.AddCurrency(_game.Farm.FarmLevel.NextLevelRequirementRemaining.Clone());
        _game.RestPointerOn(Header.totalMoney!);
        Assert.True(IsShown);
        Header.LevelUp();
        Popup offer = Header.Offer!;
        _game.Host.RunUntil(() => offer.Stage == PopupStage.Visible, 120);
        // The pointer has not moved since the offer opened, so the tooltip notices the cover only
        // when it looks again under a resting pointer; the test waits for that interval.
        _game.Host.RunSeconds((float)AmountTooltip.RestingLookUpSeconds);
        Assert.False(IsShown, "the offer covers the coins under the resting mouse");

        _game.RestPointerOn(offer.GetButtonLabel(0)!);

        Assert.True(IsShown);
        Assert.Equal("100", Tooltip.label!.Text);
    }
}
