namespace Eggstack.Sim.Run;

/// <summary>A broken rule of play (or a crash) that ends a run, with the farm as it stood.</summary>
public sealed class RunFailure(string message) : Exception(message);
