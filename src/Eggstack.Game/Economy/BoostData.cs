using Eggstack.Game.Save;

namespace Eggstack.Game.Economy;

/// <summary>
/// The saved timing of one boost, under "feverBoost" or "profitBoost". Its factor is checked by the
/// boost itself, which knows the factors it offers and whether the record's boost is still running.
/// </summary>
public struct BoostData : ICheckedSaveRecord
{
    public DateTime BoostActivationDate;
    public DateTime EndOfBoostDate;
    public bool IsReady;
    public int BoostValue;

    public BoostData(DateTime boostActivationDate, DateTime endOfBoostDate, bool isReady, int boostValue)
    {
        BoostActivationDate = boostActivationDate;
        EndOfBoostDate = endOfBoostDate;
        IsReady = isReady;
        BoostValue = boostValue;
    }

    // Both dates are unset until the boost first rests or runs.
    public readonly string? Problem() =>
        RecordChecks.Date(nameof(BoostActivationDate), BoostActivationDate, unsetAllowed: true)
        ?? RecordChecks.Date(nameof(EndOfBoostDate), EndOfBoostDate, unsetAllowed: true);
}
