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

    /// <summary>
    /// Why the record's factor cannot be run by a boost that offers <paramref name="offeredFactors"/>, at
    /// <paramref name="now"/>; null when it can. A running boost's factor becomes the game speed or an
    /// income factor at the first frame: zero freezes the farm, a negative one throws, a huge one outruns
    /// the trucks. An idle boost holds the factor of its last run, or 0 before its first.
    /// </summary>
    public readonly string? FactorProblem(int[] offeredFactors, DateTime now)
    {
        if (Array.IndexOf(offeredFactors, BoostValue) >= 0 || (BoostValue == 0 && EndOfBoostDate <= now))
            return null;
        return $"BoostValue: {BoostValue} is not a factor this boost offers ({string.Join(", ", offeredFactors)})";
    }

    // Both dates are unset until the boost first rests or runs.
    public readonly string? Problem() =>
        RecordChecks.Date(nameof(BoostActivationDate), BoostActivationDate, unsetAllowed: true)
        ?? RecordChecks.Date(nameof(EndOfBoostDate), EndOfBoostDate, unsetAllowed: true);
}
