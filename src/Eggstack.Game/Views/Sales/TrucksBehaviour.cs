using Eggstack.Engine.Scene;
using Eggstack.Game.Numbers;
using Eggstack.Game.Sales;

namespace Eggstack.Game.Views.Sales;

/// <summary>
/// The scene's one place for what trucks show when they sell: a pop of the sale's coins at the money
/// pop container, which the secondary camera holds fixed over the farm. Each truck's view hands its
/// unload here.
/// </summary>
public sealed class TrucksBehaviour : Component, ISceneService
{
    /// <summary>Where the sale pops appear (and are parented); no pops without it.</summary>
    public SceneObject? moneyPopContainer;

    private SalesLineController? _salesLine;

    /// <summary>
    /// Pops the coins of <paramref name="vehicle"/>'s sale, before the farm's multipliers, at the
    /// container; nothing for a truck without a load or without a container.
    /// </summary>
    public void TruckUnload(Vehicle vehicle)
    {
        ArgumentNullException.ThrowIfNull(vehicle);
        if (vehicle.AmountOfEggs is not { } eggs || moneyPopContainer is null)
            return;
        SalesLineController salesLine = _salesLine ??= Scene.Registry.Find<SalesLineController>()
            ?? throw new InvalidOperationException($"{this} needs a {nameof(SalesLineController)} in the scene to price a sale.");
        // The profit is shared: the sale is a number of its own.
        ECurrency amount = salesLine.Profit.EggProfit.Clone();
        amount.Multiply(eggs);
        MoneyPopPool.Show(Scene, moneyPopContainer.Transform.Position, moneyPopContainer, amount.View(false), MoneyPopIcon.Money)
            ?.SetSecondaryCameraLayer();
    }
}
