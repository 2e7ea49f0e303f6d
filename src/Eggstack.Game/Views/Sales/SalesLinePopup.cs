using System.Globalization;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Sales;
using Eggstack.Game.Views.Widgets;

namespace Eggstack.Game.Views.Sales;

/// <summary>
/// The labels and the upgrade button of the "SalesLine" popup, on its root: the level, and for a
/// truck its profit, speed and capacity at this level with what the next level adds, and the price
/// of the next level. The popup's template wires them; others only read them.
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

    /// <summary>The price of the next level.</summary>
    public UiLabel? UpgradeCostLabel { get; internal set; }

    public UiButton? UpgradeButton { get; internal set; }

    /// <summary>Shows <paramref name="salesLine"/>'s numbers for its current level and the next.</summary>
    public void Refresh(SalesLineController salesLine)
    {
        ArgumentNullException.ThrowIfNull(salesLine);
        LevelLabel.ShowText(string.Format(CultureInfo.InvariantCulture, "Level {0}", salesLine.Level.Current));
        ProfitLabel.ShowText(salesLine.CalculateSalesLineProfit().View(false));
        ProfitPlusLabel.ShowText(Plus + salesLine.CalculateSalesLineProfitNextLevel(true).View(false));
        SpeedLabel.ShowText(salesLine.TruckSpeedForView() + "%");
        SpeedPlusLabel.ShowText(Plus + salesLine.TruckSpeedOnNextLevelForView());
        CapacityLabel.ShowText(salesLine.VehicleManager.TruckCapacity.View(false));
        CapacityPlusLabel.ShowText(Plus + salesLine.GetVehicleCapacityOnNextLevel(true).View(false));
        UpgradeCostLabel.ShowText(salesLine.Level.NextLevelCost().View(false));
        ShowAffordability(salesLine.Level.CanAffordLevelUp);
    }

    /// <summary>The upgrade button can be pressed exactly while the next level is affordable.</summary>
    public void ShowAffordability(bool canAfford)
    {
        if (UpgradeButton is not null)
            UpgradeButton.IsInteractable = canAfford;
    }
}
