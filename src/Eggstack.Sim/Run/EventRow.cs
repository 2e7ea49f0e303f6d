namespace Eggstack.Sim.Run;

/// <summary>One purchase, level-up or reset of a run, as events.csv lists it.</summary>
/// <param name="Seconds">Simulated seconds since the run began.</param>
/// <param name="Kind">What it was (the game's action kind).</param>
/// <param name="Target">The line's order, the farm's new level, or -1 for the sales line.</param>
/// <param name="Price">Coins paid.</param>
public sealed record EventRow(double Seconds, string Kind, int Target, double Price);
