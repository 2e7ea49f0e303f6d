using Eggstack.Engine.Ui;
using Eggstack.Game.Distractions;
using Eggstack.Game.Lines.Presenters.Working;
using Eggstack.Game.Shell.Keys;
using Eggstack.Game.Views.Boosts;
using Eggstack.Game.Views.Header;
using Eggstack.Game.Views.OfflineIncome;
using Eggstack.Game.Views.Sales;
using Eggstack.Game.Views.Statistics;
using Eggstack.Game.Views.Settings;
using Eggstack.Game.Views.Widgets;

namespace Eggstack.Game.Scene.Hud;

/// <summary>
/// Every popup name the game opens, checked against the registered templates as the scene is built:
/// a misspelt name would otherwise only show as a tap that does nothing, and for offers that appear
/// late (a mushroom, a reset) perhaps never in a short session.
/// </summary>
public static class PopupRequests
{
    /// <summary>The names the offers, panels and widgets open.</summary>
    public static IReadOnlyList<PopupRequest> All { get; } =
    [
        new(Farm.LevelUpPopupName, nameof(Farm)),
        new(SettingsPopup.PopupName, "the header's gear"),
        new(SettingsPopup.ConfirmPopupName, nameof(SettingsPopup)),
        new(ButtonBehaviour.NoticePopupName, nameof(ButtonBehaviour)),
        new(SalesLine.PopupName, nameof(SalesLine)),
        new(WorkingPanel.DetailPopupName, nameof(WorkingPanel)),
        new(ProductionLineWorking.MonsterPopupName, nameof(ProductionLineWorking)),
        new(Mushroom.PopupName, nameof(Mushroom)),
        new(PassiveIncomeBehaviour.PopupName, nameof(PassiveIncomeBehaviour)),
        new(FeverTimeBehaviour.PopupName, nameof(FeverTimeBehaviour)),
        new(BoostTimeBehaviour.PopupName, nameof(BoostTimeBehaviour)),
        new(HotkeyController.HelpPopupName, nameof(HotkeyController)),
        new(StatisticsButton.PopupName, nameof(StatisticsButton)),
    ];

    /// <summary>Throws, naming each missing popup and who asks for it, unless <paramref name="popups"/> has every requested template.</summary>
    public static void CheckRegistered(PopupManager popups, IEnumerable<PopupRequest> requests)
    {
        ArgumentNullException.ThrowIfNull(popups);
        ArgumentNullException.ThrowIfNull(requests);
        string[] missing = requests
            .Where(request => !popups.HasTemplate(request.PopupName))
            .Select(request => $"\"{request.PopupName}\" (asked for by {request.RequestedBy})")
            .ToArray();
        if (missing.Length > 0)
            throw new InvalidOperationException("No popup is registered as " + string.Join(", ", missing) + ".");
    }
}
