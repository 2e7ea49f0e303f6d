/*
 * Follows the sound settings from first start through toggling, saving and restarting. Each test
 * launches the bed, runs a frame, changes settings, and then checks the effect in three places:
 * the music's voices, the popup manager's mute and the audio manager's mute. Effects drive the two
 * mutes and music drives the looping tune, while ToggleSound sets both together. Tests of stored
 * records write the file before Launch, since the settings are read as the game starts.
 */
using System.Text;
using Eggstack.Engine.Audio;
using Eggstack.Game.Save;
using Eggstack.Game.Shell.Audio;

namespace Eggstack.Game.Tests.Shell.Audio;

public class SettingsTests : IDisposable
{
    private readonly AudioBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void AFirstStartPlaysTheLoopingMusicWithEverySoundOn()
    {
        _bed.Launch();
        // Launch only builds the scene; this frame lets its components start before anything is
        // checked.
        _bed.Host.RunFrames(1);

        Assert.True(_bed.Settings.IsSoundOn);
        var music = Assert.Single(_bed.MusicVoices);
        Assert.True(music.IsPlaying);
        Assert.True(music.Loop);
        Assert.Equal(GameAudio.MusicVolume, music.Volume);
        Assert.False(_bed.Popups.SoundsMuted);
        Assert.False(_bed.Manager.IsMuted);
    }

    [Fact]
    public void TurningSoundOffStopsTheMusicAndMutesThePopupsAndTheTable()
    {
        _bed.Launch();
        _bed.Host.RunFrames(1);

        // No frame follows, so the music and both mutes have to react within the call itself.
        _bed.Settings.ToggleSound();

        Assert.False(_bed.Settings.IsSoundOn);
        Assert.False(_bed.MusicIsPlaying);
        Assert.True(_bed.Popups.SoundsMuted);
        Assert.True(_bed.Manager.IsMuted);
    }

    [Fact]
    public void AfterAPauseAndRestartAGameLeftSilentStartsSilent()
    {
        _bed.Launch();
        _bed.Host.RunFrames(1);
        _bed.Settings.ToggleSound();

        // Restart pauses first, which writes the setting, and then replaces the bed's host,
        // settings and speaker. The checks below therefore read the new game, and an empty voice
        // list means its music never began.
        _bed.Restart();
        _bed.Host.RunFrames(1);

        Assert.False(_bed.Settings.IsSoundOn);
        Assert.Empty(_bed.MusicVoices);
        Assert.True(_bed.Popups.SoundsMuted);
        Assert.True(_bed.Manager.IsMuted);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void TheSettingSurvivesARestartWhateverItWas(int toggles)
    {
        _bed.Launch();
        _bed.Host.RunFrames(1);
        for (int i = 0; i < toggles; i++)
            _bed.Settings.ToggleSound();
        // Sound begins on, so an even number of toggles leaves it on: 0 and 2 give true, 1 gives
        // false.
        bool expected = toggles % 2 == 0;

        _bed.Restart();
        _bed.Host.RunFrames(1);

        Assert.Equal(expected, _bed.Settings.IsSoundOn);
        Assert.Equal(expected, _bed.MusicIsPlaying);
    }

    [Fact]
    public void TogglingTwiceQuicklyEndsWithTheMusicPlayingAgainFromItsStart()
    {
        _bed.Launch();
        _bed.Host.RunFrames(1);

        _bed.Settings.ToggleSound();
        _bed.Settings.ToggleSound();

        Assert.True(_bed.Settings.IsSoundOn);
        Assert.Equal(2, _bed.MusicVoices.Count);
        Assert.False(_bed.MusicVoices[0].IsPlaying);
        Assert.True(_bed.MusicVoices[1].IsPlaying); // a fresh voice: played from the clip's start
        Assert.False(_bed.Popups.SoundsMuted);
    }

    [Fact]
    public void TheSettingIsWrittenAtPauseNotWhenToggled()
    {
        _bed.Launch();
        _bed.Host.RunFrames(1);

        _bed.Settings.ToggleSound();
        Assert.False(File.Exists(_bed.SettingsFile));

        _bed.Host.Pause();
        // Reads the record back through the scene's own store, so the check covers its decoding
        // too.
        var store = SaveSystem.StoreOf(_bed.Scene);
        Assert.True(store.TryLoad(Settings.SaveKey, out SettingsData saved));
        Assert.False(saved.isSoundOn);
    }

    [Fact]
    public void AnUnreadableSettingsFileStartsWithSoundOn()
    {
        _bed.Launch();
        _bed.Host.RunFrames(1);
        // Leaves the first run with sound off, so sound on after the relaunch has to come from the
        // defaults and not from what was saved.
        _bed.Settings.ToggleSound();
        _bed.Host.Pause();
        _bed.Host.Dispose();
        File.WriteAllText(_bed.SettingsFile, "not base64 at all");

        _bed.Launch();
        _bed.Host.RunFrames(1);

        Assert.True(_bed.Settings.IsSoundOn);
        Assert.True(_bed.MusicIsPlaying);
    }

    [Fact]
    public void MutingTheTableSilencesASoundAlreadyPlaying()
    {
        _bed.Launch();
        _bed.Host.RunFrames(1);
        _bed.Manager.Play(SoundLibrary.Whoosh);
        // The last voice is the whoosh just played; the music's voice was recorded before it.
        RecordedVoice whoosh = _bed.Speaker.Played[^1];
        Assert.True(whoosh.Volume > 0f);

        _bed.Settings.ToggleSound();
        _bed.Host.RunFrames(1);

        Assert.Equal(0f, whoosh.Volume);
    }
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARecordFromBeforeTheSeparateSoundsSetsEffectsAndMusicFromItsOneSetting(bool isSoundOn)
    {
        // Doubled braces are literal ones in an interpolated string, giving {"isSoundOn":true}.
        // The words are spelled out because a C# bool formats as "True", which is not valid JSON.
        WriteSettingsRecord($"{{\"isSoundOn\":{(isSoundOn ? "true" : "false")}}}");

        _bed.Launch();
        _bed.Host.RunFrames(1);

        Assert.Equal(isSoundOn, _bed.Settings.IsEffectsOn);
        Assert.Equal(isSoundOn, _bed.Settings.IsMusicOn);
        // The old record holds no low CPU value, so that setting stays at its default, off.
        Assert.False(_bed.Settings.IsLowCpuOn);
        Assert.Equal(isSoundOn, _bed.MusicIsPlaying);
        Assert.Equal(!isSoundOn, _bed.Manager.IsMuted);
    }

    [Fact]
    public void ARecordOfALaterVersionIsSetAsideAndTheDefaultsPlay()
    {
        // Each value is the opposite of its default, so a single one taken over from the record
        // would fail a check below.
        WriteSettingsRecord("{\"isSoundOn\":false,\"version\":7,\"isEffectsOn\":false,\"isMusicOn\":false,\"isLowCpuOn\":true}");

        _bed.Launch();
        _bed.Host.RunFrames(1);

        Assert.True(_bed.Settings.IsEffectsOn);
        Assert.True(_bed.Settings.IsMusicOn);
        Assert.False(_bed.Settings.IsLowCpuOn);
        Assert.Contains(_bed.Host.LogSink.Entries, entry => entry.Message.Contains("version: 7", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first two rows set effects and music opposite ways, so a value restored into the wrong
    /// one is caught. The third has both off with low CPU on, showing that the latter does not
    /// depend on sound.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    [InlineData(false, false, true)]
    public void EachSettingSurvivesARestartOnItsOwn(bool effects, bool music, bool lowCpu)
    {
        _bed.Launch();
        _bed.Host.RunFrames(1);
        _bed.Settings.SetEffectsOn(effects);
        _bed.Settings.SetMusicOn(music);
        _bed.Settings.SetLowCpuOn(lowCpu);

        _bed.Restart();
        _bed.Host.RunFrames(1);

        Assert.Equal((effects, music, lowCpu), (_bed.Settings.IsEffectsOn, _bed.Settings.IsMusicOn, _bed.Settings.IsLowCpuOn));
        Assert.Equal(music, _bed.MusicIsPlaying);
        Assert.Equal(!effects, _bed.Manager.IsMuted);
        Assert.Equal(!effects, _bed.Popups.SoundsMuted);
    }

    [Fact]
    public void EffectsOffMutesThePopupsAndTheTableWhileTheTuneGoesOn()
    {
        _bed.Launch();
        _bed.Host.RunFrames(1);

        _bed.Settings.SetEffectsOn(false);

        Assert.True(_bed.Popups.SoundsMuted);
        Assert.True(_bed.Manager.IsMuted);
        var music = Assert.Single(_bed.MusicVoices); // not restarted either
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void MusicOffStopsTheTuneWhileTheEffectsAreStillHeard()
    {
        _bed.Launch();
        _bed.Host.RunFrames(1);

        _bed.Settings.SetMusicOn(false);

        Assert.False(_bed.MusicIsPlaying);
        Assert.False(_bed.Popups.SoundsMuted);
        Assert.False(_bed.Manager.IsMuted);
    }

    /// <summary>
    /// The last column is true only when effects and music are both off. From a mixed state such as
    /// on and off, the toggle gives off and off, and a second toggle gives on and on, so the mix is
    /// not brought back.
    /// </summary>
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void ToggleSoundTurnsBothOffWhileEitherIsOnAndBothOnOtherwise(bool effects, bool music, bool bothAfter)
    {
        _bed.Launch();
        _bed.Host.RunFrames(1);
        _bed.Settings.SetEffectsOn(effects);
        _bed.Settings.SetMusicOn(music);

        _bed.Settings.ToggleSound();

        Assert.Equal((bothAfter, bothAfter), (_bed.Settings.IsEffectsOn, _bed.Settings.IsMusicOn));
        Assert.Equal(bothAfter, _bed.MusicIsPlaying);
        Assert.Equal(!bothAfter, _bed.Manager.IsMuted);
    }

    // A record file of the older layout, read while no generation exists: what a game from before wrote.
    private void WriteSettingsRecord(string json)
    {
        // No game has run on this directory yet, so the saves folder has to be made first; the
        // call does nothing if it exists. The record itself is the JSON's UTF-8 bytes in base64.
        Directory.CreateDirectory(Path.GetDirectoryName(_bed.SettingsFile)!);
        File.WriteAllText(_bed.SettingsFile, Convert.ToBase64String(Encoding.UTF8.GetBytes(json)));
    }
}
