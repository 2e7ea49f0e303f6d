using Eggstack.Engine.Physics;
using Eggstack.Engine.Scene;
using Eggstack.Game.Views.Sales;
using Eggstack.Game.Workers.Plasma;

namespace Eggstack.Game.Workers.Bonuses;

/// <summary>
/// The bubble's view: a tapped money bubble pops its coins, a tapped love bubble sends three bolts to
/// its line's plasma ball. The bubble hides while it floats inside an area named
/// <see cref="HideAreaName"/>.
/// </summary>
public sealed class WorkerBounusBehaviour : Component
{
    /// <summary>The name of the areas that hide bubbles floating over them.</summary>
    public const string HideAreaName = "HideBounusColider";

    /// <summary>Seconds after the tap each of a love bubble's bolts sets off.</summary>
    public static readonly IReadOnlyList<float> BoltDelays = [0f, 0.25f, 0.5f];

    // Three bolts bring the one point of love the bubble pays.
    private const float BoltAmount = 1f / 3f;

    private WorkerBonusRenderer? _sprite;
    private WorkerBonus? _workerBonus;

    protected override void OnCreated()
    {
        _sprite = GetComponent<WorkerBonusRenderer>();
        _workerBonus = GetComponent<WorkerBonus>();
    }

    protected override void OnEnabled()
    {
        if (_workerBonus is null)
        {
            Services.Log.Warning($"{this} has no {nameof(WorkerBonus)} to show.");
            return;
        }
        _workerBonus.BonusClicked += OnBonusClicked;
    }

    protected override void OnDisabled()
    {
        _workerBonus?.BonusClicked -= OnBonusClicked;
        // A pooled bubble comes back out shown, wherever it was hidden last.
        _sprite?.IsEnabled = true;
    }

    protected override void OnTriggerEntered(Collider2D other)
    {
        if (other.Owner.Name == HideAreaName)
            _sprite?.IsEnabled = false;
    }

    protected override void OnTriggerExited(Collider2D other)
    {
        if (other.Owner.Name == HideAreaName)
            _sprite?.IsEnabled = true;
    }

    private void OnBonusClicked()
    {
        // Pops and bolts go under the workers container the worker walks in, so they belong to its line.
        SceneObject? workers = Owner.Parent?.Parent;
        switch (_workerBonus?.Bonus)
        {
            // The bubble's own figure, before the farm's multipliers.
            case MoneyBonus money:
                MoneyPopPool.Show(Scene, Transform.Position, workers, money.AmountOfMoney.View(false), MoneyPopIcon.Money);
                break;
            case LoveBonus when BoltsPool.InstanceIn(Scene) is { } bolts:
                foreach (float delay in BoltDelays)
                {
                    BoltBehaviour bolt = bolts.Pull(Transform.Position, 0f, workers);
                    bolt.Tween(delay);
                    bolt.Amount = BoltAmount;
                }
                break;
        }
    }
}
