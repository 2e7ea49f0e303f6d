using Eggstack.Engine.Scene;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Workers.Resources;

/// <summary>A pooled egg: the eggs of one unload on their way to a collector.</summary>
public abstract class Resource : Component
{
    public ResourceConfig? config;

    /// <summary>The eggs this one carries: the number handed to <see cref="Initialize"/>, not a copy.</summary>
    public EAmount Amount { get; private set; } = new(0m, 0);

    /// <summary>World units per second, taken from the config by <see cref="Initialize"/>.</summary>
    protected float MovementSpeed { get; private set; }

    /// <summary>Loads the egg with <paramref name="amountOfResource"/> (kept by reference) and its speed.</summary>
    public void Initialize(EAmount amountOfResource)
    {
        ArgumentNullException.ThrowIfNull(amountOfResource);
        Amount = amountOfResource;
        MovementSpeed = Config.resourceSpeed;
    }

    private ResourceConfig Config =>
        config ?? throw new InvalidOperationException($"{this} has no {nameof(ResourceConfig)}; set its config field.");
}
