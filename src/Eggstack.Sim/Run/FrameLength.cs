using Eggstack.Engine.Time;

namespace Eggstack.Sim.Run;

/// <summary>
/// How long the simulator's frames are: the longest that plays as the window's small frames do (the
/// simulator's tests compare them), one physics step of game time, since a worker's arrival is seen
/// by the frame after the step that brought it there. Fever time's faster game shortens the real frame to match.
/// </summary>
public static class FrameLength
{
    /// <summary>Game seconds of one frame.</summary>
    public const float GameSeconds = GameTime.DefaultFixedDeltaTime;
}
