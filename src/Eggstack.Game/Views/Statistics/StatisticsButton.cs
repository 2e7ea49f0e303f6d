using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Statistics;

namespace Eggstack.Game.Views.Statistics;

/// <summary>The header's chart button: opens the "Statistics" popup with the keeper's figures.</summary>
public sealed class StatisticsButton : Component
{
    /// <summary>The popup the figures are shown in.</summary>
    public const string PopupName = "Statistics";

    /// <summary>The popup opened last, if any (it may have closed since).</summary>
    public Popup? Opened { get; private set; }

    /// <summary>The button's click action.</summary>
    public void Open()
    {
        if (Scene.Registry.Find<StatisticsKeeper>() is not { } keeper || Scene.Registry.Find<PopupManager>()?.Get(PopupName) is not { } popup)
            return;
        StatisticsPopup view = popup.GetComponent<StatisticsPopup>()
            ?? throw new InvalidOperationException($"The \"{PopupName}\" popup has no {nameof(StatisticsPopup)} on its root.");
        view.Show(keeper.Statistics);
        popup.Show();
        Opened = popup;
    }
}
