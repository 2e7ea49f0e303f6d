namespace Eggstack.Game.Economy;

/// <summary>The saved timing of one boost, under "feverBoost" or "profitBoost".</summary>
public struct BoostData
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
}
