namespace Eggstack.Sim.Output;

/// <summary>One row of a run's samples.csv: the farm as it stood at one simulated minute.</summary>
/// <param name="Seconds">Simulated seconds since the run began.</param>
/// <param name="Coins">Coins in the purse.</param>
/// <param name="IncomePerSecond">Coins the trucks earned per second, averaged over the last minute.</param>
/// <param name="FarmLevel">The farm's level.</param>
/// <param name="Lines">Lines bought.</param>
/// <param name="SalesLevel">The sales line's level.</param>
/// <param name="EggsStored">Eggs waiting in the sales line's storage.</param>
/// <param name="PrestigeResets">Line resets taken so far.</param>
public sealed record SampleRow(
    double Seconds,
    double Coins,
    double IncomePerSecond,
    int FarmLevel,
    int Lines,
    int SalesLevel,
    double EggsStored,
    int PrestigeResets);
