/*
 * Checks volume, mute and lookup on a chain of three mixer groups, Master, Effects and Popups. A
 * group's effective volume is its own clamped volume times those of the groups above it, and a
 * mute anywhere on that path makes it 0. Tests set values on any level and read the result at the
 * bottom.
 */
using Eggstack.Engine.Audio;

namespace Eggstack.Engine.Tests.Audio;

public class MixerGroupTests
{
    private readonly MixerGroup _master = new("Master");
    private readonly MixerGroup _effects;
    private readonly MixerGroup _popups;

    public MixerGroupTests()
    {
        _effects = _master.AddChild("Effects");
        _popups = _effects.AddChild("Popups");
    }

    /// <summary>
    /// Clamping happens in each group before multiplying, not on the product: 1 × 3 × 0.25 gives
    /// 0.25, where the unclamped product would be 0.75.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(0.5f, 1f, 1f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.125f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(2f, 1f, -1f, 0f)]     // clamped to 1 and 0
    [InlineData(1f, 3f, 0.25f, 0.25f)]
    public void EffectiveVolumeMultipliesUpToTheMaster(float master, float effects, float popups, float expected)
    {
        _master.Volume = master;
        _effects.Volume = effects;
        _popups.Volume = popups;

        Assert.Equal(expected, _popups.EffectiveVolume, 5);
    }

    [Fact]
    public void MuteAnywhereAboveSilencesAndUnmuteRestoresTheVolumes()
    {
        _effects.Volume = 0.5f;
        _effects.IsMuted = true;

        Assert.Equal(0f, _popups.EffectiveVolume);
        // A mute works downwards, so the parent keeps its full volume.
        Assert.Equal(1f, _master.EffectiveVolume);

        _effects.IsMuted = false;
        // Muting leaves the stored volume alone, so 0.5 comes back without being set again.
        Assert.Equal(0.5f, _popups.EffectiveVolume);

        _master.IsMuted = true;
        Assert.Equal(0f, _popups.EffectiveVolume);
    }

    [Fact]
    public void FindsGroupsDepthFirstAndRefusesTwinSiblings()
    {
        MixerGroup music = _master.AddChild("Music");

        Assert.Same(_popups, _master.Find("Popups"));
        Assert.Same(music, _master.Find("Music"));
        // The search covers what lies below the group it starts from; "Music" is a sibling of
        // Effects and stays out of reach.
        Assert.Null(_effects.Find("Music"));
        Assert.Equal("Master/Effects/Popups", _popups.ToString());
        Assert.Throws<ArgumentException>(() => _master.AddChild("Music"));
    }

    [Fact]
    public void NaNVolumeIsRefused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => _master.Volume = float.NaN);
}
