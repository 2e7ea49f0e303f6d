namespace Eggstack.Game.Tests.Save.Fixtures;

/// <summary>Shaped like a boost record: two dates, a flag and a whole number.</summary>
public struct TestBoostData
{
    public DateTime BoostActivationDate;
    public DateTime EndOfBoostDate;
    public bool IsReady;
    public int BoostValue;
}
