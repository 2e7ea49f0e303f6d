using Eggstack.Engine.Audio;

namespace Eggstack.Game.Shell.Audio;

/// <summary>The game's sound effects, synthesised: short, soft-edged and bright, to suit the cartoon farm.</summary>
internal static class SoundRecipes
{
    private static readonly ToneEnvelope Blip = new(0.002f, 0.04f, 0.3f, 0.02f);
    private static readonly ToneEnvelope Bell = new(0.002f, 0.6f, 0f, 0.1f);
    private static readonly ToneEnvelope Held = new(0.01f, 0.05f, 0.85f, 0.06f);

    /// <summary>The frequency of a note by its MIDI number (60 is middle C).</summary>
    public static float Midi(int note) => ToneSynth.Note(note - 69);

    /// <summary>A friendly rising blip.</summary>
    public static SoundClip Tap() => new ToneSynth()
        .Add(new SynthTone(Waveform.Triangle, 660f, 0f, 0.07f, 0.6f) { SweepTo = 990f, Envelope = Blip })
        .Add(new SynthTone(Waveform.Sine, 1320f, 0f, 0.05f, 0.15f) { Envelope = Blip })
        .Build(SoundLibrary.Tap);

    /// <summary>A bubble bursting: a quick upward sweep with a breath of hiss.</summary>
    public static SoundClip Pop() => new ToneSynth()
        .Add(new SynthTone(Waveform.Sine, 380f, 0f, 0.09f, 0.7f) { SweepTo = 1400f, Envelope = new ToneEnvelope(0.001f, 0.05f, 0.2f, 0.03f) })
        .Add(new SynthTone(Waveform.Noise, 9000f, 0f, 0.025f, 0.12f) { Envelope = ToneEnvelope.Pluck, NoiseSeed = 7 })
        .Build(SoundLibrary.Pop);

    /// <summary>Two bright notes a fourth apart, the second ringing on.</summary>
    public static SoundClip Coin() => new ToneSynth()
        .Add(new SynthTone(Waveform.Square, Midi(83), 0f, 0.07f, 0.25f) { Envelope = ToneEnvelope.Flat })
        .Add(new SynthTone(Waveform.Square, Midi(88), 0.07f, 0.3f, 0.25f) { Envelope = new ToneEnvelope(0.002f, 0.25f, 0.1f, 0.05f) })
        .Build(SoundLibrary.Coin);

    /// <summary>A little two-note horn, beeped twice.</summary>
    public static SoundClip TruckHorn()
    {
        var synth = new ToneSynth();
        var beep = new SynthTone(Waveform.Square, Midi(63), 0f, 0.16f, 0.4f) { Envelope = Held };
        synth.Chord(beep, Midi(63), Midi(67));
        synth.Chord(beep with { Start = 0.22f, Duration = 0.24f }, Midi(63), Midi(67));
        return synth.Build(SoundLibrary.TruckHorn);
    }

    /// <summary>Air rushing past: noise that brightens and fades.</summary>
    public static SoundClip Whoosh() => new ToneSynth()
        .Add(new SynthTone(Waveform.Noise, 700f, 0f, 0.45f, 0.45f) { SweepTo = 5000f, Envelope = new ToneEnvelope(0.18f, 0.1f, 0.6f, 0.17f), NoiseSeed = 11 })
        .Build(SoundLibrary.Whoosh);

    /// <summary>A rising arpeggio landing on a held major chord.</summary>
    public static SoundClip LevelUp()
    {
        var synth = new ToneSynth();
        int[] steps = [72, 76, 79, 84];
        for (int i = 0; i < steps.Length; i++)
            synth.Add(new SynthTone(Waveform.Square, Midi(steps[i]), i * 0.09f, 0.09f, 0.22f) { Envelope = Blip });
        synth.Chord(new SynthTone(Waveform.Triangle, Midi(84), 0.36f, 0.55f, 0.7f) { Envelope = new ToneEnvelope(0.01f, 0.2f, 0.6f, 0.2f) },
            Midi(84), Midi(88), Midi(91));
        return synth.Build(SoundLibrary.LevelUp);
    }

    /// <summary>Two bell strokes, the second a bright chord, with a faint bell overtone.</summary>
    public static SoundClip BuildComplete()
    {
        var synth = new ToneSynth();
        var stroke = new SynthTone(Waveform.Sine, Midi(79), 0f, 0.5f, 0.5f) { Envelope = Bell };
        synth.Add(stroke);
        synth.Add(stroke with { Frequency = Midi(79) * 2.76f, Volume = 0.08f });
        synth.Chord(stroke with { Start = 0.16f, Duration = 0.9f, Volume = 0.7f }, Midi(84), Midi(88));
        synth.Add(stroke with { Start = 0.16f, Duration = 0.9f, Frequency = Midi(84) * 2.76f, Volume = 0.08f });
        return synth.Build(SoundLibrary.BuildComplete);
    }

    /// <summary>A soft swoop up, for a popup coming in.</summary>
    public static SoundClip PopupShow() => Swoop("PopupShow", 480f, 880f);

    /// <summary>A soft swoop down, for a popup leaving.</summary>
    public static SoundClip PopupHide() => Swoop("PopupHide", 880f, 480f);

    private static SoundClip Swoop(string name, float from, float to) => new ToneSynth()
        .Add(new SynthTone(Waveform.Sine, from, 0f, 0.12f, 0.45f) { SweepTo = to, Envelope = new ToneEnvelope(0.01f, 0.05f, 0.6f, 0.04f) })
        .Build(name);
}
