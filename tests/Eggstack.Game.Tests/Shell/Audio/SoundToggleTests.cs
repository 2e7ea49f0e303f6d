/*
 * Checks that the panel's toggle and the sound setting agree in both directions: the toggle takes
 * on the setting when it is shown, and a press changes the setting. The risk covered is a toggle
 * that, while being brought into line, counts as pressed and switches the sound.
 */
using Eggstack.Game.Shell.Audio;

namespace Eggstack.Game.Tests.Shell.Audio;

public class SoundToggleTests : IDisposable
{
    private readonly AudioBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void OpeningThePanelWhileSoundIsOffShowsTheToggleOffAndLeavesSoundOff()
    {
        _bed.Launch(withPanel: true);
        _bed.Host.RunFrames(1);
        _bed.Settings.ToggleSound();
        // An unchanged count after opening shows that the music was not started again, even
        // briefly.
        int voices = _bed.Speaker.Played.Count;

        _bed.Panel!.SetActive(true);
        _bed.Host.RunFrames(1);

        Assert.False(_bed.Toggle!.IsOn);
        Assert.False(_bed.Settings.IsSoundOn);
        Assert.Equal(voices, _bed.Speaker.Played.Count);
    }

    [Fact]
    public void TheToggleFollowsTheSettingEachTimeThePanelOpens()
    {
        _bed.Launch(withPanel: true, panelOpen: true);
        _bed.Host.RunFrames(1);
        Assert.True(_bed.Toggle!.IsOn);

        _bed.Panel!.SetActive(false);
        // The setting changes while the toggle is inactive, and no frame runs after reopening, so
        // the toggle has to catch up as it is activated.
        _bed.Settings.ToggleSound();
        _bed.Panel.SetActive(true);

        Assert.False(_bed.Toggle.IsOn);
        Assert.False(_bed.Settings.IsSoundOn);
    }

    [Fact]
    public void FlippingTheToggleFlipsTheSettingAndTheMusic()
    {
        _bed.Launch(withPanel: true, panelOpen: true);
        _bed.Host.RunFrames(1);

        Assert.True(_bed.Toggle!.Press());
        Assert.False(_bed.Settings.IsSoundOn);
        Assert.False(_bed.MusicIsPlaying);

        _bed.Host.RunFrames(1);
        Assert.True(_bed.Toggle.Press());
        Assert.True(_bed.Settings.IsSoundOn);
        Assert.True(_bed.MusicIsPlaying);
    }

    [Fact]
    public void AToggleShownFromTheStartShowsTheLoadedSetting()
    {
        _bed.Launch();
        _bed.Host.RunFrames(1);
        _bed.Settings.ToggleSound();

        // Here the toggle and the settings start in the same scene load, so the toggle must end up
        // showing the saved value without overwriting it.
        _bed.Restart(withPanel: true, panelOpen: true);
        _bed.Host.RunFrames(1);

        Assert.False(_bed.Toggle!.IsOn);
        Assert.False(_bed.Settings.IsSoundOn);
        Assert.False(_bed.MusicIsPlaying);
    }
}
