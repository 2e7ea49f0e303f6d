using Eggstack.Game.Numbers;

namespace Eggstack.Game.Economy;

/// <summary>A purse that prices are paid from.</summary>
public interface IHaveMoney
{
    /// <summary>True when the purse holds at least <paramref name="priceToAfford"/>.</summary>
    bool CanAfford(ECurrency priceToAfford);

    /// <summary>Pays the price when affordable; false, with nothing changed, otherwise.</summary>
    bool Pay(ECurrency priceToAfford);
}
