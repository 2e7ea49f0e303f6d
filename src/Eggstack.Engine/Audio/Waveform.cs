namespace Eggstack.Engine.Audio;

/// <summary>The shape of one cycle of a synthesised tone.</summary>
public enum Waveform
{
    /// <summary>Soft and pure: chimes, bells, pops.</summary>
    Sine,

    /// <summary>Bright and buzzy: blips, pickups, the melody of a chiptune.</summary>
    Square,

    /// <summary>Between the two: basses and mellow leads.</summary>
    Triangle,

    /// <summary>Random values held for one cycle each: the frequency sets how hissy it is (whooshes, drums).</summary>
    Noise,
}
