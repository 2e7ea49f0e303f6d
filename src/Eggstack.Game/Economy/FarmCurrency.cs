using Eggstack.Game.Numbers;

namespace Eggstack.Game.Economy;

/// <summary>
/// The farm's purse. Every income passes through <see cref="AddCurrency"/>, which applies the
/// farm's permanent multiplier and the profit boost; every price is paid through <see cref="Pay"/>.
/// </summary>
public sealed class FarmCurrency : IHaveMoney, IAddCurrency
{
    private int _boostMultiplier;
    private decimal _currencyMultiplier;
    private readonly decimal _currencyMultiplierIncreaseValue;

    public FarmCurrency(ECurrency currency, decimal currencyMultiplierIncreaseValue, decimal multiplier)
    {
        _boostMultiplier = 1;
        _currencyMultiplierIncreaseValue = currencyMultiplierIncreaseValue;
        _currencyMultiplier = multiplier;
        Currency = currency;
    }

    public delegate void CurrencyHandler(ECurrency currency);

    /// <summary>Raised after each step of the permanent multiplier.</summary>
    public event Action? MultiplierChanged;

    /// <summary>Raised with the purse's number after every income and payment.</summary>
    public event CurrencyHandler? CurrencyChanged;

    /// <summary>Raised after a payment went through, after <see cref="CurrencyChanged"/>: every purchase passes here.</summary>
    public event Action? Paid;

    /// <summary>Raised with the credited amount, both multipliers applied, before <see cref="CurrencyChanged"/>.</summary>
    public event CurrencyHandler? CurrencyAdded;

    /// <summary>Income factor of the profit boost; any value below 2 means no boost and is stored as 1.</summary>
    public int BoostMultiplier
    {
        get => _boostMultiplier;
        set => _boostMultiplier = value < 2 ? 1 : value;
    }

    /// <summary>The farm's permanent income multiplier; it only grows, through <see cref="IncreaseMultiplier"/>.</summary>
    public decimal CurrencyMultiplier => _currencyMultiplier;

    /// <summary>The coins: one number, changed in place by income and payments.</summary>
    public ECurrency Currency { get; set; }

    /// <summary>
    /// Credits income. <paramref name="value"/> is multiplied in place by both multipliers, so a
    /// caller that keeps it sees the credited amount; pass a clone to keep the figure.
    /// </summary>
    public void AddCurrency(ECurrency value)
    {
        value.Multiply(_currencyMultiplier);
        value.Multiply(_boostMultiplier);
        Currency.Add(value);
        CurrencyAdded?.Invoke(value);
        CurrencyChanged?.Invoke(Currency);
    }

    public bool CanAfford(ECurrency moneyToAfford) => Currency.IsMoreThan(moneyToAfford, true);

    public bool Pay(ECurrency moneyToPay)
    {
        if (!CanAfford(moneyToPay))
        {
            return false;
        }

        Currency.Subtract(moneyToPay);
        CurrencyChanged?.Invoke(Currency);
        Paid?.Invoke();
        return true;
    }

    /// <summary>Raises the permanent multiplier by one step (every production line reset).</summary>
    public void IncreaseMultiplier()
    {
        _currencyMultiplier += _currencyMultiplierIncreaseValue;
        MultiplierChanged?.Invoke();
    }
}
