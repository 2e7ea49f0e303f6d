/*
 * Checks buying levels in batches from a line's detail popup: the price shown, when the button can
 * be pressed, what a press buys and which events it raises. WorkingLine builds a whole game with
 * its first line at level 1, and the test then sets the purse, opens the popup, chooses a size on
 * its BatchSelector and taps the upgrade button. The expected prices all follow from a level-up
 * from L costing 50 × L.
 */
using Eggstack.Engine.Ui;
using Eggstack.Game.Economy.Actions;
using Eggstack.Game.Economy.Batches;
using Eggstack.Game.Lines;
using Eggstack.Game.Numbers;
using Eggstack.Game.Tests.Scene;
using Eggstack.Game.Views.Lines;
using States = Eggstack.Game.Lines.ProductionLineStateMachine.ProductionLineStates;

namespace Eggstack.Game.Tests.Lines.Presenters;

/// <summary>The line's detail popup with its x1, x10 and Max choice, played through the whole game scene.</summary>
public sealed class DetailPopupBatchTests : IDisposable
{
    /// <summary>
    /// A test may play more than one game, so they are gathered here and disposed together.
    /// </summary>
    private readonly List<GameBed> _games = [];

    public void Dispose()
    {
        foreach (GameBed game in _games)
            game.Dispose();
    }

    // The first line of a new farm, working with its first monster; its level-up from L costs 50 × L.
    private (GameBed Game, ProductionLineController Line) WorkingLine()
    {
        var game = new GameBed();
        // Registered before the first frame runs, so that a failure in the steps below still
        // leaves the game to Dispose.
        _games.Add(game);
        game.Host.RunFrames(1);
        ProductionLineController line = game.Line(0);
        game.Buy(line);
        game.Host.RunUntil(() => line.StateMachine.ActualState == States.Normal, 5);
        game.Host.RunFrames(2);
        game.TapPlasmaBall(line);
        return (game, line);
    }

    private static ProductionLinePopup View(Popup popup) => popup.GetComponent<ProductionLinePopup>()!;

    private static string MaxCaption(ProductionLinePopup view) =>
        view.BatchSelector!.ButtonFor(LevelBatchSize.Max)!.Owner.GetComponentInChildren<UiLabel>()!.Text;

    /// <summary>
    /// Each level raises three events, paid, level and purchase, so ten levels make 30. The count
    /// also keeps two empty lists from passing as equal.
    /// </summary>
    [Fact]
    public void TenLevelsAtOnceRaiseTheSameEventsAsTenPresses()
    {
        List<string> batch = Played(LevelBatchSize.Ten, presses: 1);
        List<string> oneByOne = Played(LevelBatchSize.One, presses: 10);

        Assert.Equal(oneByOne, batch);
        Assert.Equal(30, batch.Count);
    }

    /// <summary>
    /// Plays on a new farm each time, so that both runs begin at level 1. The handlers are attached
    /// after the line is bought and the purse filled, so only the level-ups are recorded, in the
    /// order they were raised.
    /// </summary>
    private List<string> Played(LevelBatchSize size, int presses)
    {
        (GameBed game, ProductionLineController line) = WorkingLine();
        game.Purse.Currency = new ECurrency(1m, 6);
        var seen = new List<string>();
        game.Purse.Paid += () => seen.Add("paid");
        line.Level.LeveledUp += level => seen.Add($"level {level}");
        game.Farm.GetComponent<FarmActions>()!.Purchased += p => seen.Add($"{p.Kind} {p.Target} {p.Price.View(false)}");
        Popup popup = game.OpenDetailPopup(line);
        View(popup).BatchSelector!.Choose(size);
        for (int i = 0; i < presses; i++)
        {
            game.Tap(View(popup).ButtonUpgrade!);
            game.Host.RunFrames(1);
        }
        Assert.Equal(11, line.Level.Current);
        return seen;
    }

    [Theory]
    // Levels 1 to 10 cost 50 × 55 = 2,750; nine of them 2,250.
    [InlineData(2_750, true)]
    [InlineData(2_749, false)]
    [InlineData(2_250, false)]
    public void TheButtonOfTenIsUsableOnlyWhenAllTenArePaidFor(int coins, bool usable)
    {
        (GameBed game, ProductionLineController line) = WorkingLine();
        game.Purse.Currency = new ECurrency(coins, 0);
        ProductionLinePopup view = View(game.OpenDetailPopup(line));

        // A batch of ten is all or nothing: 2,250 coins would pay for nine levels, yet the button
        // stays off and the price remains that of all ten.
        view.BatchSelector!.Choose(LevelBatchSize.Ten);

        Assert.Equal("<sprite=0> 2.75K", view.LabelUpgradeCost!.Text);
        Assert.Equal(usable, view.ButtonUpgrade!.IsInteractable);
        // Going back to one level must redraw both price and button; every amount above covers the
        // 50.
        view.BatchSelector.Choose(LevelBatchSize.One);
        Assert.Equal("<sprite=0> 50", view.LabelUpgradeCost.Text);
        Assert.True(view.ButtonUpgrade.IsInteractable);
    }

    [Fact]
    public void MaxFollowsTheCoinsAndTheChoiceLastsOnlyWhileThePopupIsOpen()
    {
        (GameBed game, ProductionLineController line) = WorkingLine();
        // One coin short of two levels: the first costs 50 and both cost 150.
        game.Purse.Currency = new ECurrency(149m, 0);
        Popup popup = game.OpenDetailPopup(line);
        ProductionLinePopup view = View(popup);
        // Max says how many levels it takes whichever size is chosen.
        Assert.Equal("Max (1)", MaxCaption(view));
        view.BatchSelector!.Choose(LevelBatchSize.Max);
        Assert.Equal("<sprite=0> 50", view.LabelUpgradeCost!.Text);

        // Coins earned while the popup is open reach a second level (50 + 100).
        game.Purse.AddCurrency(new ECurrency(1m, 0));
        Assert.Equal("<sprite=0> 150", view.LabelUpgradeCost.Text);
        Assert.Equal("Max (2)", MaxCaption(view));
        game.Tap(view.ButtonUpgrade!);

        Assert.Equal(3, line.Level.Current);
        Assert.Equal(0m, Plain.Of(game.Purse.Currency));
        Assert.Equal(LevelBatchSize.Max, view.BatchSelector.Size);
        // With an empty purse Max still names one level and its price, but the button must not
        // accept a tap.
        Assert.False(view.ButtonUpgrade!.IsInteractable, "Max with no coins offers a level it cannot pay for");
        Assert.Equal("Max (1)", MaxCaption(view));
        game.ClosePopups();
        Assert.Equal(LevelBatchSize.One, View(game.OpenDetailPopup(line)).BatchSelector!.Size);
    }

    /// <summary>
    /// From level 1 to the cap of 30 there are 29 levels, costing 50 × 435 = 21,750, so a purse of
    /// 1,000,000,000 ends at 999,978,250. More coins than needed must not buy past the cap, and
    /// with no level left the caption loses its number.
    /// </summary>
    [Fact]
    public void ABatchStopsAtTheLevelCap()
    {
        (GameBed game, ProductionLineController line) = WorkingLine();
        game.Purse.Currency = new ECurrency(1m, 9);
        ProductionLinePopup view = View(game.OpenDetailPopup(line));
        view.BatchSelector!.Choose(LevelBatchSize.Max);
        Assert.Equal("Max (29)", MaxCaption(view));

        game.Tap(view.ButtonUpgrade!);

        Assert.Equal(line.Level.Current, game.Configs.ProductionLine.levelCap);
        Assert.Equal("Max", MaxCaption(view));
        Assert.True(line.Level.IsMaxed);
        Assert.Equal(1m * 1_000_000_000 - 50m * (29 * 30 / 2), Plain.Of(game.Purse.Currency));
    }
}
