using Eggstack.Game.Views.Sales;

namespace Eggstack.Game.Tests.Views.Sales;

/// <summary>The sales line popup's texts in reading order: level; profit, speed and capacity each with its gain; the price.</summary>
internal static class PopupFigures
{
    public static string[] Of(SalesLinePopup popup) =>
        new[] { popup.LevelLabel, popup.ProfitLabel, popup.ProfitPlusLabel, popup.SpeedLabel, popup.SpeedPlusLabel,
            popup.CapacityLabel, popup.CapacityPlusLabel, popup.UpgradeCostLabel }.Select(l => l!.Text).ToArray();
}
