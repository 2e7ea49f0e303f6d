using Eggstack.Game.Economy;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Workers.Bonuses;

/// <summary>A money bubble's reward: coins paid into the farm, which applies its multipliers.</summary>
public sealed class MoneyBonus(IAddCurrency target, ECurrency amountOfMoney) : IWorkerBonus
{
    private readonly IAddCurrency _target = target ?? throw new ArgumentNullException(nameof(target));

    /// <summary>The bubble's nominal value, before the farm's multipliers.</summary>
    public ECurrency AmountOfMoney { get; } = amountOfMoney ?? throw new ArgumentNullException(nameof(amountOfMoney));

    // The farm multiplies what it is given in place; the bubble keeps showing its own figure.
    public void Clicked() => _target.AddCurrency(AmountOfMoney.Clone());
}
