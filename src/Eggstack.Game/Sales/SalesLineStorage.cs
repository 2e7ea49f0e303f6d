using Eggstack.Game.Numbers;

namespace Eggstack.Game.Sales;

/// <summary>The eggs waiting at the sales line for a truck. Collectors add to it; each dispatched truck takes from it.</summary>
public sealed class SalesLineStorage
{
    // Only compared with, never changed.
    private static readonly EAmount _zero = new(0m, 0);

    /// <param name="resourcesAmount">The stored eggs (the storage keeps this number and changes it in place); empty when null.</param>
    public SalesLineStorage(EAmount? resourcesAmount = null)
    {
        ResourcesAmount = resourcesAmount ?? new EAmount(0m, 0);
    }

    public delegate void StoreResourceHandler();

    /// <summary>Raised after every change of <see cref="ResourcesAmount"/>, added or taken.</summary>
    public event StoreResourceHandler? ResourceAmountChanged;

    /// <summary>Raised after eggs were added, just after <see cref="ResourceAmountChanged"/>.</summary>
    public event StoreResourceHandler? ResourceAmountAdded;

    /// <summary>The stored eggs: one number, changed in place. Read it, don't change it.</summary>
    public EAmount ResourcesAmount { get; }

    /// <summary>True when at least some eggs are stored.</summary>
    public bool HaveResources => ResourcesAmount.IsMoreThan(_zero, false);

    public void AddResource(EAmount amountOfResource)
    {
        ResourcesAmount.Add(amountOfResource);
        ResourceAmountChanged?.Invoke();
        ResourceAmountAdded?.Invoke();
    }

    /// <summary>
    /// Takes <paramref name="amount"/>, or everything stored when that is less. The result is a number
    /// of its own, so a truck's load never moves with the figure it was measured against.
    /// </summary>
    public EAmount TakeResource(EAmount amount)
    {
        EAmount taken = ResourcesAmount.IsMoreThan(amount, true) ? amount.Clone() : ResourcesAmount.Clone();
        ResourcesAmount.Subtract(taken);
        ResourceAmountChanged?.Invoke();
        return taken;
    }
}
