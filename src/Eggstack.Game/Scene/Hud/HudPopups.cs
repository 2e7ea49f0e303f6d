using Eggstack.Engine.Ui;

namespace Eggstack.Game.Scene.Hud;

/// <summary>The popups the header, the widgets, the offers, the sales line and the production lines open by name.</summary>
public static class HudPopups
{
    /// <summary>
    /// Registers "LevelUp", "Notyfication", "SalesLine", "ProductionLine", "MonsterUnlocked",
    /// "GoldenMushroom", "PassiveIncome", "FeverTime", "Boost", "Help", "Statistics", "Settings" and "Confirm" with <paramref name="popups"/>, and
    /// stops the build if any name the game opens has no template.
    /// </summary>
    public static void Register(PopupManager popups)
    {
        ArgumentNullException.ThrowIfNull(popups);
        popups.RegisterTemplate(LevelUpPopupTemplate.Create());
        popups.RegisterTemplate(SettingsPopupTemplate.Create());
        popups.RegisterTemplate(ConfirmPopupTemplate.Create());
        popups.RegisterTemplate(NoticePopupTemplate.Create());
        popups.RegisterTemplate(SalesLinePopupTemplate.Create());
        popups.RegisterTemplate(ProductionLinePopupTemplate.Create());
        popups.RegisterTemplate(MonsterUnlockedPopupTemplate.Create());
        popups.RegisterTemplate(GoldenMushroomPopupTemplate.Create());
        popups.RegisterTemplate(PassiveIncomePopupTemplate.Create());
        popups.RegisterTemplate(FeverTimePopupTemplate.Create());
        popups.RegisterTemplate(BoostPopupTemplate.Create());
        popups.RegisterTemplate(HelpPopupTemplate.Create());
        popups.RegisterTemplate(StatisticsPopupTemplate.Create());
        PopupRequests.CheckRegistered(popups, PopupRequests.All);
    }
}
