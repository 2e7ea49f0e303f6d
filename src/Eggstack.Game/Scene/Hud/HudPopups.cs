using Eggstack.Engine.Ui;

namespace Eggstack.Game.Scene.Hud;

/// <summary>The popups the header, the widgets and the sales line open by name.</summary>
public static class HudPopups
{
    /// <summary>Registers "LevelUp", "Notyfication" and "SalesLine" with <paramref name="popups"/>.</summary>
    public static void Register(PopupManager popups)
    {
        ArgumentNullException.ThrowIfNull(popups);
        popups.RegisterTemplate(LevelUpPopupTemplate.Create());
        popups.RegisterTemplate(NoticePopupTemplate.Create());
        popups.RegisterTemplate(SalesLinePopupTemplate.Create());
    }
}
