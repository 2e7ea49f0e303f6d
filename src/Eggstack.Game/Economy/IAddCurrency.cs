using Eggstack.Game.Numbers;

namespace Eggstack.Game.Economy;

/// <summary>Anything that accepts income.</summary>
public interface IAddCurrency
{
    /// <summary>Credits <paramref name="amount"/>; the number may be changed in place.</summary>
    void AddCurrency(ECurrency amount);
}
