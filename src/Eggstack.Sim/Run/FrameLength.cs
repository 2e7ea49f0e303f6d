namespace Eggstack.Sim.Run;

/// <summary>
/// How long the simulator's frames are. Results stay those of the window's small frames while a frame
/// holds at most this much game time (the simulator's tests compare them); fever time's faster game
/// shortens the real frame to match.
/// </summary>
public static class FrameLength
{
    /// <summary>Game seconds of one frame: two physics steps.</summary>
    public const float GameSeconds = 0.04f;

    /// <summary>The real seconds of a frame at <paramref name="timeScale"/>.</summary>
    public static float RealSeconds(float timeScale) => timeScale > 1f ? GameSeconds / timeScale : GameSeconds;
}
