using Eggstack.Game.Numbers;

namespace Eggstack.Game.Workers.Units;

/// <summary>What a worker carries per trip, and whether it carries it now.</summary>
public sealed class Capacity
{
    private bool _isLoaded;

    public Capacity(EAmount value)
    {
        Value = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The load size: the line's worker production at its level.</summary>
    public EAmount Value { get; private set; }

    /// <summary>Adds to <see cref="Value"/> in place.</summary>
    public void Add(EAmount additionalCapacity) => Value.Add(additionalCapacity);

    public bool IsLoaded() => _isLoaded;

    public void Load() => _isLoaded = true;

    public void Unload() => _isLoaded = false;

    /// <summary>Replaces <see cref="Value"/>.</summary>
    public void Update(EAmount actualCapacity) => Value = actualCapacity ?? throw new ArgumentNullException(nameof(actualCapacity));
}
