using Eggstack.Engine.Scene;
using Eggstack.Game.Lines;
using Eggstack.Game.Lines.Presenters.Working;

namespace Eggstack.Game.Scene.Templates;

/// <summary>The line panels, one template per state id, each hanging in the band at the top of its line's wall.</summary>
public static class PanelTemplates
{
    /// <summary>The eight presenter templates, indexed by <see cref="ProductionLineStateMachine.ProductionLineStates"/>.</summary>
    public static SceneTemplate?[] Create(GameLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        return
        [
            LineStatePanelTemplates.Locked(layout),
            LineStatePanelTemplates.Buy(layout),
            LineStatePanelTemplates.Countdown(layout),
            WorkingPanelTemplate.Working(layout),
            // Each tier's panel knows how many resets its line has been through: the last one completes the line.
            WorkingPanelTemplate.Upgraded(layout, resetLevel: 2),
            WorkingPanelTemplate.Upgraded(layout, resetLevel: 3),
            WorkingPanelTemplate.Upgraded(layout, resetLevel: ProductionLineUpgraded.LastResetLevel),
            LineStatePanelTemplates.Maxed(layout),
        ];
    }
}
