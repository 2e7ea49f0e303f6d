namespace Eggstack.Engine.Audio;

/// <summary>A backend's handle on one playing clip; <see cref="None"/> is no voice at all.</summary>
public readonly record struct AudioVoice(int Id)
{
    public static AudioVoice None => default;

    public bool IsNone => Id == 0;
}
