namespace Eggstack.Game.Numbers;

/// <summary>Quantities of eggs: production, capacities, storage and truck loads.</summary>
public sealed class EAmount : EHighNotationNumbers
{
    public EAmount(decimal value, int powerOfTen)
        : base(value, powerOfTen)
    {
    }

    public override EAmount Clone() => new(Value, PowerOfTen);
}
