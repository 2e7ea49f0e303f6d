using Eggstack.Game.Economy;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Distractions;

/// <summary>A distraction's reward: a fixed number of coins for a fixed purse.</summary>
public sealed class Distraction : IDistraction
{
    private readonly IAddCurrency _receiver;

    public Distraction(IAddCurrency receiver, ECurrency value)
    {
        ArgumentNullException.ThrowIfNull(receiver);
        ArgumentNullException.ThrowIfNull(value);
        _receiver = receiver;
        Value = value;
    }

    /// <summary>The coins it pays, before the purse's multipliers.</summary>
    public ECurrency Value { get; }

    // The purse multiplies what it is given in place; the value must stay as offered.
    public void Action() => _receiver.AddCurrency(Value.Clone());
}
