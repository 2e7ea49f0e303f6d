using Eggstack.Engine.Input;
using Eggstack.Engine.Scene;

namespace Eggstack.Game.Workers.Bonuses;

/// <summary>
/// A pooled bubble above a worker. A tap tells everyone listening on <see cref="BonusClicked"/> (its
/// view, which pops coins or sends bolts; the spawner that frees it; the manager that spawns the
/// next), then pays.
/// </summary>
public sealed class WorkerBonus : Component
{
    /// <summary>The look of a bubble that pays love.</summary>
    public IWorkerBonusSprite? loveSprite;

    /// <summary>The look of a bubble that pays coins.</summary>
    public IWorkerBonusSprite? moneySprite;

    private WorkerBonusRenderer? _renderer;

    /// <summary>Raised when the player taps the bubble, before it pays.</summary>
    public event Action? BonusClicked;

    /// <summary>What a tap pays; null until the first <see cref="Initialize"/>.</summary>
    public IWorkerBonus? Bonus { get; private set; }

    /// <summary>The bubble's renderer (on the same object), or null when the template has none.</summary>
    public WorkerBonusRenderer? Renderer => _renderer;

    /// <summary>Makes the bubble pay <paramref name="bonus"/> and look like a love or a money bubble.</summary>
    public void Initialize(IWorkerBonus bonus)
    {
        ArgumentNullException.ThrowIfNull(bonus);
        Bonus = bonus;
        if (_renderer is not null)
            _renderer.Sprite = bonus is LoveBonus ? loveSprite : moneySprite;
    }

    /// <summary>What a tap on the bubble does: everyone listening hears it, then it pays.</summary>
    public void Pop()
    {
        // Taken first: the handlers send the bubble back to its pool before it pays.
        var bonus = Bonus;
        BonusClicked?.Invoke();
        bonus?.Clicked();
    }

    protected override void OnCreated() => _renderer = GetComponent<WorkerBonusRenderer>();

    protected override void OnTapped(TapInfo tap) => Pop();
}
