using System.Globalization;
using Eggstack.Engine.Input;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Game.Sales;

namespace Eggstack.Game.Views.Sales;

/// <summary>
/// What the player sees and touches of the sales line: its level and the eggs in its storage on the
/// building, and a tap on it that speeds every truck up. Sits beside the <see cref="SalesLineController"/>
/// with a collider around the building for the tap.
/// </summary>
public sealed class SalesLine : Component
{
    // World labels are one plain line, so the level sits beside its caption rather than under it.
    private const string LevelFormat = "Level {0}";

    /// <summary>Shows the sales line's level.</summary>
    public TextRenderer? salesLineLevel;

    /// <summary>Shows the eggs waiting in storage.</summary>
    public TextRenderer? resourcesStored;

    private SalesLineController _controller = null!;

    /// <summary>Pays for and takes the next level (the upgrade popup's button calls it); nothing when the purse cannot pay.</summary>
    public void UpgradeSalesLine() => _controller.Level.LevelUp();

    protected override void OnCreated()
    {
        _controller = GetComponent<SalesLineController>()
            ?? throw new InvalidOperationException($"{this} needs a {nameof(SalesLineController)} on the same object.");
    }

    // After loading, which replaces the storage and the level: bind to the ones that hold the game.
    protected override void OnFirstFrame()
    {
        _controller.Storage.ResourceAmountChanged += ShowResourcesStored;
        _controller.Level.LeveledUp += ShowLevel;
        ShowLevel(_controller.Level.Current);
        ShowResourcesStored();
    }

    /// <summary>The only way to hurry the trucks: read through the controller, since a load replaces the manager.</summary>
    protected override void OnTapped(TapInfo tap) => _controller.VehicleManager.SpeedUp();

    private void ShowLevel(int level)
    {
        if (salesLineLevel is not null)
            salesLineLevel.Text = string.Format(CultureInfo.InvariantCulture, LevelFormat, level);
    }

    private void ShowResourcesStored()
    {
        if (resourcesStored is not null)
            resourcesStored.Text = _controller.Storage.ResourcesAmount.View(false);
    }
}
