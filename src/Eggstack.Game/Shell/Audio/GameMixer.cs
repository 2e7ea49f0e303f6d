using Eggstack.Engine.Audio;

namespace Eggstack.Game.Shell.Audio;

/// <summary>The game's mixer: the music and the sound effects, each in its own group under one master.</summary>
public sealed class GameMixer
{
    public GameMixer()
    {
        Music = Master.AddChild("Music");
        Effects = Master.AddChild("Effects");
    }

    public MixerGroup Master { get; } = new("Master");

    /// <summary>The background music.</summary>
    public MixerGroup Music { get; }

    /// <summary>The sound table of the <see cref="AudioManager"/>.</summary>
    public MixerGroup Effects { get; }
}
