using System.Globalization;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Economy.Batches;
using Eggstack.Game.Numbers;
using Eggstack.Game.Sales;
using Eggstack.Game.Views.Widgets;

namespace Eggstack.Game.Views.Sales;

/// <summary>
/// The labels and the upgrade button of the "SalesLine" popup, on its root: the level, and for a
/// truck its profit, speed and capacity at this level with what the next level adds, the choice of
/// how many levels a press takes, and their price. The popup's template wires them; others only read them.
/// </summary>
public sealed class SalesLinePopup : Component
{
    private const string Plus = "+";

    public UiLabel? LevelLabel { get; internal set; }

    /// <summary>What one full truck sells for, before the farm's multipliers.</summary>
    public UiLabel? ProfitLabel { get; internal set; }

    public UiLabel? ProfitPlusLabel { get; internal set; }

    /// <summary>Truck speed in percent of the first level's.</summary>
    public UiLabel? SpeedLabel { get; internal set; }

    public UiLabel? SpeedPlusLabel { get; internal set; }

    /// <summary>Eggs one truck takes.</summary>
    public UiLabel? CapacityLabel { get; internal set; }

    public UiLabel? CapacityPlusLabel { get; internal set; }

    /// <summary>The price of the level-ups the upgrade button takes.</summary>
    public UiLabel? UpgradeCostLabel { get; internal set; }

    /// <summary>How many level-ups the upgrade button takes.</summary>
    public LevelBatchSelector? BatchSelector { get; internal set; }

    public UiButton? UpgradeButton { get; internal set; }

    /// <summary>Shows <paramref name="salesLine"/>'s numbers for its current level and the next.</summary>
    public void Refresh(SalesLineController salesLine)
    {
        ArgumentNullException.ThrowIfNull(salesLine);
        LevelLabel.ShowText(string.Format(CultureInfo.InvariantCulture, "Level {0}", salesLine.Level.Current));
        ShowFigure(ProfitLabel, "", salesLine.CalculateSalesLineProfit());
        ShowFigure(ProfitPlusLabel, Plus, salesLine.CalculateSalesLineProfitNextLevel(true));
        SpeedLabel.ShowText(salesLine.TruckSpeedForView() + "%");
        SpeedPlusLabel.ShowText(Plus + salesLine.TruckSpeedOnNextLevelForView());
        ShowFigure(CapacityLabel, "", salesLine.VehicleManager.TruckCapacity);
        ShowFigure(CapacityPlusLabel, Plus, salesLine.GetVehicleCapacityOnNextLevel(true));
        ShowBatch(salesLine.Level);
    }

    private static void ShowFigure(UiLabel? label, string prefix, EHighNotationNumbers amount) =>
        label.ShowAmount(prefix + amount.View(false), amount);

    /// <summary>The level-ups of <paramref name="level"/> the upgrade button takes now, of the chosen size.</summary>
    public LevelBatch PlannedBatch(SalesLineLevel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        return level.PlanLevelUps(BatchSelector?.Size ?? LevelBatchSize.One);
    }

    /// <summary>The chosen level-ups' price; the upgrade button can be pressed exactly while the purse pays for all of them.</summary>
    public void ShowBatch(SalesLineLevel level)
    {
        LevelBatch batch = PlannedBatch(level);
        ShowFigure(UpgradeCostLabel, "", batch.Price);
        BatchSelector?.ShowMaxLevels(level.PlanLevelUps(LevelBatchSize.Max).Count);
        if (UpgradeButton is not null)
            UpgradeButton.IsInteractable = batch.IsAffordable;
    }
}
