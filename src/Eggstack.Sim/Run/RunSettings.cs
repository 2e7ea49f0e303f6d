namespace Eggstack.Sim.Run;

/// <summary>One simulated play.</summary>
/// <param name="Policy">The policy's name.</param>
/// <param name="Seconds">Simulated seconds to play.</param>
/// <param name="Seed">The seed of the game's random numbers (the ad network's is the next one).</param>
/// <param name="OutDirectory">Where the run writes its files and keeps its saves.</param>
/// <param name="ConfigDirectory">A designer's copy of the configuration, or null for the shipped one.</param>
/// <param name="SavesDirectory">Saves to start from (copied, never written), or null for a new farm.</param>
/// <param name="AdsWatched">Whether offered ads are watched.</param>
/// <param name="FrameGameSeconds">The longest frame, in game seconds.</param>
public sealed record RunSettings(
    string Policy,
    double Seconds,
    int Seed,
    string OutDirectory,
    string? ConfigDirectory = null,
    string? SavesDirectory = null,
    bool AdsWatched = true,
    float FrameGameSeconds = FrameLength.GameSeconds);
