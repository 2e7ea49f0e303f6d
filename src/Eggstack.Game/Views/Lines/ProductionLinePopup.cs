using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Views.Widgets;

namespace Eggstack.Game.Views.Lines;

/// <summary>
/// The parts of the "ProductionLine" popup, a line's detail window, on its root: the line's
/// stars and monsters, its number and level, a worker's capacity, speed and production with what
/// the next level adds, the choice of how many levels a press takes with their price, and the
/// level-up and reset buttons. The popup's template wires them; the line's panel fills them each
/// time it opens the popup.
/// </summary>
public sealed class ProductionLinePopup : Component
{
    public UiImage? ImageStars { get; internal set; }

    /// <summary>The line's monsters in a row.</summary>
    public UiImage? ImageUnit { get; internal set; }

    public UiLabel? LabelFarmNumber { get; internal set; }

    public UiLabel? LabelLevel { get; internal set; }

    /// <summary>Workers of the line over the workers it may have.</summary>
    public UiLabel? LabelCapacity { get; internal set; }

    /// <summary>A worker's walking speed in percent of the first level's.</summary>
    public UiLabel? LabelSpeed { get; internal set; }

    public UiLabel? LabelSpeedPlus { get; internal set; }

    /// <summary>What one worker's load is worth.</summary>
    public UiLabel? LabelProduction { get; internal set; }

    public UiLabel? LabelProductionPlus { get; internal set; }

    /// <summary>The price of the level-ups the upgrade button takes.</summary>
    public UiLabel? LabelUpgradeCost { get; internal set; }

    /// <summary>How many level-ups the upgrade button takes.</summary>
    public LevelBatchSelector? BatchSelector { get; internal set; }

    public UiButton? ButtonUpgrade { get; internal set; }

    /// <summary>The prestige reset, paid with a rewarded ad.</summary>
    public UiButton? ButtonReset { get; internal set; }
}
