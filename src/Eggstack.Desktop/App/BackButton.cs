using Eggstack.Engine.Hosting;
using Eggstack.Engine.Ui;

namespace Eggstack.Desktop.App;

/// <summary>Esc, the desktop's back button, as a phone's back button works: it closes the popup on top.</summary>
internal static class BackButton
{
    /// <summary>Hides the top visible popup of the active scene; returns false when there is none (or no popups at all).</summary>
    public static bool Press(GameHost host) => host.ActiveScene?.Registry.Find<PopupManager>()?.HideTop() ?? false;
}
