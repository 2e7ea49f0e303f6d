using Eggstack.Engine.Time;
using Eggstack.Game.Economy;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Lines;

/// <summary>
/// Purchase and construction of one line: from which farm level it can be bought, its price and
/// build time, and the dates of the build. It moves one way only: not bought, bought, built.
/// </summary>
public sealed class Unlockable
{
    private readonly FarmController _farm;

    /// <summary>Price, unlock level and build time come from <paramref name="config"/> for <paramref name="order"/>.</summary>
    public Unlockable(FarmController farmController, ILevel level, int order, ProductionLineConfig config)
    {
        ArgumentNullException.ThrowIfNull(level);
        _farm = farmController;
        UnlockedAtLevel = config.LevelToUnlockPerOrder(order);
        UnlockCost = config.PricePerOrder(order);
        UnlockTimeInSeconds = config.TimeToUnlockInSecondsPerOrder(order);
    }

    public delegate void UnlockableHandler();

    /// <summary>Raised when construction finishes.</summary>
    public event UnlockableHandler? Built;

    public int UnlockedAtLevel { get; }

    public ECurrency UnlockCost { get; }

    public int UnlockTimeInSeconds { get; }

    /// <summary>The moment construction ends (local time).</summary>
    public DateTime UnlockDate { get; set; } = DateTime.MinValue;

    /// <summary>The moment the line was bought (local time).</summary>
    public DateTime StartBuildingDate { get; set; } = DateTime.MinValue;

    public bool IsBought { get; private set; }

    public bool IsBuilt { get; private set; }

    /// <summary>The farm has reached the unlock level; read fresh every time.</summary>
    public bool IsUnlocked => _farm.FarmLevel.Current >= UnlockedAtLevel;

    public bool CanAffordToBuy => _farm.FarmCurrency.CanAfford(UnlockCost);

    private IWallClock Clock => _farm.Services.Clock;

    /// <summary>Pays the price and starts construction now; false, with nothing changed, when the purse cannot pay.</summary>
    public bool BuyProductionLine()
    {
        if (!CanAffordToBuy)
            return false;
        // Owned before the purse tells its listeners the coins changed: what they offer next (a
        // sales level, which needs a line) must count this line.
        IsBought = true;
        _farm.FarmCurrency.Pay(UnlockCost);
        var now = Clock.Now;
        StartBuildingDate = now;
        UnlockDate = now.AddSeconds(UnlockTimeInSeconds);
        return true;
    }

    public void SetBought() => IsBought = true;

    /// <summary>Finishes construction and raises <see cref="Built"/>.</summary>
    public void SetBuilt()
    {
        IsBuilt = true;
        Built?.Invoke();
    }

    /// <summary>Once a frame: finishes construction of a bought, unlocked line whose date has come.</summary>
    public void UnlockableUpdateChecks()
    {
        if (IsUnlocked && IsBought && !IsBuilt && UnlockDate <= Clock.Now)
            SetBuilt();
    }
}
