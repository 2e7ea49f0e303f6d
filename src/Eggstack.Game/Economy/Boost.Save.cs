using Eggstack.Game.Save;

namespace Eggstack.Game.Economy;

public abstract partial class Boost
{
    /// <summary>Writes the boost's dates, readiness and factor under <see cref="SaveKey"/>.</summary>
    public virtual void Save() =>
        SaveSystem.StoreOf(Scene).Save(new BoostData(BoostActivationDate, EndOfBoostDate, IsReady, BoostValue), SaveKey);

    /// <summary>Takes the saved record, if there is one; otherwise the boost starts fresh.</summary>
    public virtual void Load()
    {
        if (SaveSystem.StoreOf(Scene).TryLoad(SaveKey, out BoostData record, FactorProblem))
            TakeRecord(record);
    }

    // A running boost's factor becomes the game speed or an income factor at the first frame: zero
    // freezes the farm, a negative one throws, a huge one outruns the trucks. An idle boost holds the
    // factor of its last run, or 0 before its first.
    private string? FactorProblem(BoostData record)
    {
        if (Array.IndexOf(offeredFactors, record.BoostValue) >= 0 || (record.BoostValue == 0 && record.EndOfBoostDate <= Now))
            return null;
        return $"BoostValue: {record.BoostValue} is not a factor this boost offers ({string.Join(", ", offeredFactors)})";
    }

    /// <summary>Takes the saved dates and factor; readiness is the boost kind's choice.</summary>
    protected virtual void TakeRecord(BoostData record)
    {
        BoostActivationDate = record.BoostActivationDate;
        EndOfBoostDate = record.EndOfBoostDate;
        BoostValue = record.BoostValue;
    }
}
