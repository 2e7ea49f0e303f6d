using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;

namespace Eggstack.Game.Shell.Audio;

/// <summary>
/// Keeps the sound toggle beside it in step with the <see cref="Settings"/>: the toggle shows the
/// setting whenever it is shown and whenever something else flips it (a key), without flipping
/// anything, and the player's flip of the toggle flips the setting.
/// </summary>
public sealed class SoundToggle : Component
{
    private Settings? _settings;
    private UiToggle? _toggle;

    protected override void OnCreated()
    {
        _settings = Scene.Registry.Find<Settings>();
        _toggle = GetComponent<UiToggle>();
        if (_settings is null || _toggle is null)
        {
            Services.Log.Warning($"{this} needs a {nameof(UiToggle)} on its object and a {nameof(Settings)} in the scene.");
            return;
        }
        _toggle.Changed += OnToggleChanged;
        // The settings popup and the hotkey switch the sound too.
        _settings.Changed += ShowSetting;
    }

    protected override void OnEnabled() => ShowSetting();

    // A toggle shown from the scene's start may be enabled before the settings were loaded.
    protected override void OnFirstFrame() => ShowSetting();

    protected override void OnDestroyed()
    {
        if (_toggle is not null)
            _toggle.Changed -= OnToggleChanged;
        if (_settings is not null)
            _settings.Changed -= ShowSetting;
    }

    private void ShowSetting()
    {
        if (_settings is not null)
            _toggle?.Set(_settings.IsSoundOn, notify: false);
    }

    // Compared rather than flipped blindly, so toggle and setting can never drift apart.
    private void OnToggleChanged(bool isOn)
    {
        if (_settings is not null && _settings.IsSoundOn != isOn)
            _settings.ToggleSound();
    }
}
