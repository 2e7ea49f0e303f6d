namespace Eggstack.Engine.Time;

/// <summary>What a routine waits for.</summary>
public enum WaitKind
{
    /// <summary>The routine step of the next frame.</summary>
    NextFrame,

    /// <summary>A number of scaled game seconds.</summary>
    Seconds,

    /// <summary>The end of the current frame (or of the next one, when already there).</summary>
    EndOfFrame,
}
