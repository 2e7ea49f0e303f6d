using Eggstack.Engine.Audio;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Save;
using Eggstack.Game.Shell.Audio;

namespace Eggstack.Game.Tests.Shell.Audio;

/// <summary>
/// A game's sound on the headless host, heard by a recording backend: save system, popup framework,
/// the audio manager with the library's table and the settings with the music, and optionally a
/// panel (inactive until opened) holding the sound toggle. The data directory outlives each host,
/// so a test can pause, quit and start again.
/// </summary>
public sealed class AudioBed : IDisposable
{
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "eggstack-audio", Guid.NewGuid().ToString("N"));

    public HeadlessHost Host { get; private set; } = null!;

    public RecordingAudioBackend Speaker { get; private set; } = null!;

    public SceneGraph Scene { get; private set; } = null!;

    public Settings Settings { get; private set; } = null!;

    public AudioManager Manager { get; private set; } = null!;

    public PopupManager Popups { get; private set; } = null!;

    /// <summary>The settings panel, when launched with one.</summary>
    public SceneObject? Panel { get; private set; }

    public UiToggle? Toggle => Panel?.GetComponentInChildren<UiToggle>(includeInactive: true);

    /// <summary>Voices of the music clip, first first.</summary>
    public IReadOnlyList<RecordedVoice> MusicVoices => [.. Speaker.Played.Where(v => v.Clip == SoundLibrary.MusicLoop)];

    public bool MusicIsPlaying => Speaker.Playing.Any(v => v.Clip == SoundLibrary.MusicLoop);

    /// <summary>Starts a host on the bed's data directory and runs no frame.</summary>
    public AudioBed Launch(bool withPanel = false, bool panelOpen = false)
    {
        Host = new HeadlessHost(dataDirectory: _dataDirectory);
        Speaker = new RecordingAudioBackend();
        Host.Services.Register<IAudioBackend>(Speaker);
        var mixer = new GameMixer();
        Scene = Host.LoadScene(scene =>
        {
            scene.CreateObject("Save system").AddComponent<SaveSystem>();
            Popups = scene.CreateObject("Popups").AddComponent<PopupManager>();
            Manager = GameAudio.AddAudioManager(scene.CreateObject("Audio"), mixer);
            Settings = GameAudio.AddSettings(scene.CreateObject("Settings"), mixer);
            if (withPanel)
            {
                Panel = scene.CreateObject("Settings panel");
                Panel.SetActive(panelOpen);
                var toggle = Panel.CreateChild("Sound toggle");
                toggle.AddComponent<UiToggle>();
                toggle.AddComponent<SoundToggle>();
            }
        });
        return this;
    }

    /// <summary>Pauses (which saves), quits and starts again.</summary>
    public AudioBed Restart(bool withPanel = false, bool panelOpen = false)
    {
        Host.Pause();
        Host.Quit();
        Host.Dispose();
        return Launch(withPanel, panelOpen);
    }

    public string SettingsFile => Path.Combine(_dataDirectory, SaveStore.SavesFolderName, Settings.SaveKey + ".json");

    public void Dispose()
    {
        Host?.Dispose();
        if (Directory.Exists(_dataDirectory))
            Directory.Delete(_dataDirectory, recursive: true);
    }
}
