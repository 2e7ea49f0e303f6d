namespace Eggstack.Game.Views.Sales;

/// <summary>The icon in front of a pop's figure: coins for a sale or a coin bubble, an egg for a worker's unload.</summary>
public enum MoneyPopIcon
{
    Money = 0,
    Resources = 1,
}
