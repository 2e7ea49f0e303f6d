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
        if (SaveSystem.StoreOf(Scene).TryLoad(SaveKey, out BoostData record, stored => stored.FactorProblem(offeredFactors, Now)))
            TakeRecord(record);
    }

    /// <summary>Takes the saved dates and factor; readiness is the boost kind's choice.</summary>
    protected virtual void TakeRecord(BoostData record)
    {
        BoostActivationDate = record.BoostActivationDate;
        EndOfBoostDate = record.EndOfBoostDate;
        BoostValue = record.BoostValue;
    }
}
