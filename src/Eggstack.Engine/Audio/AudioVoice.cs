namespace Eggstack.Engine.Audio;

/// <summary>A backend's handle on one playing clip; <see cref="None"/> is no voice at all.</summary>
public readonly record struct AudioVoice(int Id)
{
    /// <summary>No voice: what a player holds when it plays nothing.</summary>
    public static AudioVoice None => default;

    /// <summary>True for <see cref="None"/>.</summary>
    public bool IsNone => Id == 0;
}
