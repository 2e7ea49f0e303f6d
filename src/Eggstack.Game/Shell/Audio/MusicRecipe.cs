using Eggstack.Engine.Audio;

namespace Eggstack.Game.Shell.Audio;

/// <summary>
/// The background music: four bars of a bouncy tune over I–V–vi–IV in C at 120 beats a minute,
/// eight seconds long to the sample so it loops without a seam (the last notes end before the
/// loop does, and the tune falls back to the chord it starts on).
/// </summary>
internal static class MusicRecipe
{
    public const float Length = 8f;
    private const float Beat = 0.5f;

    // Each bar: the bass root and the chord (MIDI notes).
    private static readonly (int Root, int[] Chord)[] Bars =
    [
        (48, [60, 64, 67]), // C
        (43, [59, 62, 67]), // G
        (45, [60, 64, 69]), // A minor
        (41, [60, 65, 69]), // F
    ];

    // The tune: (start beat, beats, MIDI note).
    private static readonly (float Start, float Beats, int Note)[] Tune =
    [
        (0f, 1f, 76), (1f, 0.5f, 79), (1.5f, 0.5f, 76), (2f, 1f, 72), (3f, 1f, 74),
        (4f, 1f, 74), (5f, 0.5f, 71), (5.5f, 0.5f, 74), (6f, 1.5f, 79),
        (8f, 1f, 72), (9f, 0.5f, 76), (9.5f, 0.5f, 81), (10f, 1f, 79), (11f, 1f, 76),
        (12f, 1f, 77), (13f, 0.5f, 76), (13.5f, 0.5f, 74), (14f, 1.5f, 72),
    ];

    public static SoundClip Build()
    {
        var synth = new ToneSynth();
        var lead = new ToneEnvelope(0.005f, 0.12f, 0.55f, 0.05f);
        foreach (var (start, beats, note) in Tune)
            synth.Add(new SynthTone(Waveform.Square, SoundRecipes.Midi(note), start * Beat, beats * Beat * 0.9f, 0.16f) { Envelope = lead });

        var bass = new ToneEnvelope(0.005f, 0.1f, 0.7f, 0.05f);
        var stab = new SynthTone(Waveform.Triangle, 1f, 0f, 0.18f, 0.3f) { Envelope = ToneEnvelope.Pluck };
        var kick = new SynthTone(Waveform.Sine, 150f, 0f, 0.12f, 0.45f) { SweepTo = 45f, Envelope = new ToneEnvelope(0.001f, 0.08f, 0.3f, 0.03f) };
        var hat = new SynthTone(Waveform.Noise, 11000f, 0f, 0.03f, 0.05f) { Envelope = ToneEnvelope.Pluck, NoiseSeed = 3 };
        for (int bar = 0; bar < Bars.Length; bar++)
        {
            var (root, chord) = Bars[bar];
            float[] chordFrequencies = Array.ConvertAll(chord, SoundRecipes.Midi);
            for (int beat = 0; beat < 4; beat++)
            {
                float at = (bar * 4 + beat) * Beat;
                // The bass bounces between the root and its octave.
                synth.Add(new SynthTone(Waveform.Triangle, SoundRecipes.Midi(root + (beat % 2 == 0 ? 0 : 12)), at, Beat * 0.85f, 0.32f) { Envelope = bass });
                synth.Chord(stab with { Start = at + Beat * 0.5f }, chordFrequencies);
                synth.Add(hat with { Start = at + Beat * 0.5f });
                if (beat % 2 == 0)
                    synth.Add(kick with { Start = at });
            }
        }
        return synth.Build(SoundLibrary.Music, Length);
    }
}
