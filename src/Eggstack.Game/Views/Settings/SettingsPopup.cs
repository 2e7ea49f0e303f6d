using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Save.Transfer;
using Eggstack.Game.Views.Widgets;
using GameSettings = Eggstack.Game.Shell.Audio.Settings;

namespace Eggstack.Game.Views.Settings;

/// <summary>
/// The "Settings" popup's controls, on its root: the effects, music and low-CPU toggles kept in step
/// with the <see cref="GameSettings"/>, the data folder's path with its copy button, and the buttons
/// that copy the farm to the clipboard and paste one from it. Without a sound device both sound
/// toggles say so and stay off. The popup's template wires the controls.
/// </summary>
public sealed class SettingsPopup : Component
{
    /// <summary>The popup the header's gear opens.</summary>
    public const string PopupName = "Settings";

    /// <summary>The popup that asks before a pasted farm replaces this one.</summary>
    public const string ConfirmPopupName = "Confirm";

    /// <summary>What a sound toggle says in place of "Off" where nothing can be heard.</summary>
    public const string NoSoundDevice = "No sound device";

    /// <summary>The most characters of the data folder's path the line shows; a longer path loses its middle.</summary>
    public const int MaxPathCharacters = 30;

    private const string Off = "Off";

    public UiToggle? EffectsToggle { get; internal set; }

    public UiToggle? MusicToggle { get; internal set; }

    public UiToggle? LowCpuToggle { get; internal set; }

    /// <summary>The "Off" faces' labels of the two sound toggles.</summary>
    public UiLabel? EffectsOffLabel { get; internal set; }

    /// <inheritdoc cref="EffectsOffLabel"/>
    public UiLabel? MusicOffLabel { get; internal set; }

    /// <summary>The notation key: one label per suffix, smallest first.</summary>
    public IReadOnlyList<UiLabel> NotationKeyLabels { get; internal set; } = [];

    public UiLabel? FolderLabel { get; internal set; }

    public UiButton? CopyFolderButton { get; internal set; }

    public UiButton? CopyFarmButton { get; internal set; }

    public UiButton? PasteFarmButton { get; internal set; }

    private GameSettings? _settings;
    private FarmClipboard? _clipboard;

    protected override void OnCreated()
    {
        _settings = Scene.Registry.Find<GameSettings>();
        _clipboard = Scene.Registry.Find<FarmClipboard>();
        EffectsToggle?.Changed += OnEffectsChanged;
        MusicToggle?.Changed += OnMusicChanged;
        LowCpuToggle?.Changed += OnLowCpuChanged;
        CopyFolderButton?.SetClickAction(CopyFolder);
        CopyFarmButton?.SetClickAction(CopyFarm);
        PasteFarmButton?.SetClickAction(PasteFarm);
        FolderLabel.ShowText(_clipboard is null ? "" : PathText.ShortenMiddle(_clipboard.DataDirectory, MaxPathCharacters));
    }

    protected override void OnEnabled()
    {
        _settings?.Changed += ShowSettings;
        ShowSettings();
    }

    protected override void OnDisabled() => _settings?.Changed -= ShowSettings;

    protected override void OnDestroyed()
    {
        EffectsToggle?.Changed -= OnEffectsChanged;
        MusicToggle?.Changed -= OnMusicChanged;
        LowCpuToggle?.Changed -= OnLowCpuChanged;
    }

    private void ShowSettings()
    {
        if (_settings is null)
            return;
        bool canSound = _settings.HasSoundDevice;
        ShowSound(EffectsToggle, EffectsOffLabel, _settings.IsEffectsOn, canSound);
        ShowSound(MusicToggle, MusicOffLabel, _settings.IsMusicOn, canSound);
        LowCpuToggle?.Set(_settings.IsLowCpuOn, notify: false);
    }

    private static void ShowSound(UiToggle? toggle, UiLabel? offLabel, bool isOn, bool canSound)
    {
        if (toggle is null)
            return;
        toggle.Set(isOn && canSound, notify: false);
        toggle.IsInteractable = canSound;
        offLabel.ShowText(canSound ? Off : NoSoundDevice);
    }

    // Compared rather than flipped blindly, so toggle and setting can never drift apart.
    private void OnEffectsChanged(bool isOn)
    {
        if (_settings is not null && _settings.IsEffectsOn != isOn)
            _settings.SetEffectsOn(isOn);
    }

    private void OnMusicChanged(bool isOn)
    {
        if (_settings is not null && _settings.IsMusicOn != isOn)
            _settings.SetMusicOn(isOn);
    }

    private void OnLowCpuChanged(bool isOn) => _settings?.SetLowCpuOn(isOn);

    private void CopyFolder() => Notify(_clipboard?.CopyDataDirectory() == true
        ? "The data folder's path is on the clipboard."
        : "The path could not be copied: there is no clipboard to use.");

    private void CopyFarm()
    {
        if (_clipboard is null)
            return;
        Notify(_clipboard.CopyFarm() is { } problem
            ? "The farm could not be copied: " + problem + "."
            : "Your farm is on the clipboard: paste it into the game on another computer, or keep it in a text file.");
    }

    // Checked whole first: a farm that cannot be pasted says why and never gets as far as the question.
    private void PasteFarm()
    {
        if (_clipboard is null)
            return;
        if (_clipboard.CheckPaste() is { } problem)
        {
            Notify(CannotPaste(problem));
            return;
        }
        Popup? confirm = Scene.Registry.Find<PopupManager>()?.Get(ConfirmPopupName);
        if (confirm is null)
            return;
        confirm.MessageText = "Replace this farm with the pasted one? This farm stays among the saves in the data folder.";
        confirm.SetButtonLabel(0, "Replace");
        confirm.SetButtonAction(0, () =>
        {
            confirm.Hide();
            LandPaste();
        });
        confirm.Show();
    }

    private void LandPaste()
    {
        if (_clipboard?.PasteCheckedFarm() is { } problem)
            Notify(CannotPaste(problem));
    }

    private static string CannotPaste(string problem) => "The farm cannot be pasted: " + problem + ". Nothing was changed.";

    private void Notify(string message)
    {
        if (Scene.Registry.Find<PopupManager>()?.Get(ButtonBehaviour.NoticePopupName) is not { } notice)
            return;
        notice.MessageText = message;
        notice.Show();
    }
}
