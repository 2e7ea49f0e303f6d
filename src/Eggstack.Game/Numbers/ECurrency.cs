namespace Eggstack.Game.Numbers;

/// <summary>Coins: prices, rewards, profits and the farm's money.</summary>
public sealed class ECurrency : EHighNotationNumbers
{
    public ECurrency(decimal value, int powerOfTen)
        : base(value, powerOfTen)
    {
    }

    public override ECurrency Clone() => new(Value, PowerOfTen);
}
