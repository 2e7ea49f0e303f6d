using System.Globalization;
using Eggstack.Engine.Ui;
using Eggstack.Game.Lines.States;

namespace Eggstack.Game.Lines.Presenters.Plain;

// Shared wording and actions of the stand-in panels; the real panels replace all of it.
internal static class PlainPanelText
{
    public static void Show(UiLabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }

    public static int LineNumber(ProductionLineState state) => state.StateMachine.Controller.Order + 1;

    public static string Describe(BoughtState state, string tier)
    {
        string next = state.IsResetButtonActive
            ? state.AreAllWorkersUpgraded ? "reset ready" : "upgrade every worker to reset"
            : "next level " + state.LevelUpCost.View(false);
        // Interpolated, not string.Format, so the figures are not boxed.
        return string.Create(CultureInfo.InvariantCulture,
            $"Line {state.GetOrder()} {tier} - level {state.GetLevel()} - workers {state.GetNumberOfWorkers()}/{state.GetNumberOfAvailableWorkers()} - love {state.GetPotentialAmount()} - {next}");
    }
}
