using Eggstack.Engine.Input;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Economy.Actions;
using Eggstack.Game.Sales;
using Eggstack.Game.Shell.Audio;
using Eggstack.Game.Shell.Camera;
using Eggstack.Game.Views.Sales;

namespace Eggstack.Game.Shell.Keys;

/// <summary>
/// Answers the keys of <see cref="Hotkeys.All"/> each frame. Each does what the player's tap on
/// the same control does, through that control or <see cref="FarmActions"/>, so a key can never do
/// what a tap could not; keys for the farm are ignored while a popup covers it.
/// </summary>
public sealed class HotkeyController : Component
{
    /// <summary>The popup listing the keys.</summary>
    public const string HelpPopupName = "Help";

    private PopupManager? _popups;
    private CameraGlide? _glide;
    private Popup? _help;

    protected override void OnFirstFrame()
    {
        _popups = Scene.Registry.Find<PopupManager>();
        _glide = Scene.FindObjectOfType<CameraGlide>();
    }

    protected override void OnFrame()
    {
        KeyboardFrame keys = Scene.Input.Keys;
        if (keys.IsEmpty)
            return;
        foreach (Hotkey hotkey in Hotkeys.All)
        {
            // Asked key by key: Esc may close the popup that a later key in the same frame meets.
            if (hotkey.IsTriggeredBy(keys) && hotkey.ActsWith(_popups is { IsAnyPopupVisible: true }))
                Perform(hotkey.Command, pressed: keys.WasPressed(hotkey.Key));
        }
    }

    private void Perform(HotkeyCommand command, bool pressed)
    {
        switch (command)
        {
            case HotkeyCommand.Back:
                _popups?.HideTop();
                break;
            case HotkeyCommand.Help:
                ToggleHelp();
                break;
            case HotkeyCommand.LevelUpFarm:
                PerformFarmAction(FarmActionKind.LevelUpFarm);
                break;
            case HotkeyCommand.OpenSalesLine:
                Scene.Registry.Find<SalesLineController>()?.GetComponent<SalesLine>()?.UpgradeButtonClick();
                break;
            case HotkeyCommand.HurryTrucks:
                PerformFarmAction(FarmActionKind.HurryTrucks);
                break;
            case HotkeyCommand.ScrollLineUp:
                ScrollLine(1f, pressed);
                break;
            case HotkeyCommand.ScrollLineDown:
                ScrollLine(-1f, pressed);
                break;
            case HotkeyCommand.ScrollPageUp:
                _glide?.GlideBy(_glide.PageStep);
                break;
            case HotkeyCommand.ScrollPageDown:
                _glide?.GlideBy(-_glide.PageStep);
                break;
            case HotkeyCommand.ScrollToTop:
                _glide?.GlideToTop();
                break;
            case HotkeyCommand.ScrollToBottom:
                _glide?.GlideToBottom();
                break;
            case HotkeyCommand.ToggleSound:
                Scene.Registry.Find<Settings>()?.ToggleSound();
                break;
            case HotkeyCommand.FullScreen:
                // The window's own: the desktop switches it in every scene, even under an ad.
                break;
            default:
                throw new InvalidOperationException($"No action for the hotkey command {command}.");
        }
    }

    private void PerformFarmAction(FarmActionKind kind)
    {
        if (Scene.Registry.Find<FarmActions>()?.Available().FirstOrDefault(action => action.Kind == kind) is { } action)
            action.Perform();
    }

    // A held arrow takes the next line once the last one is nearly reached: a steady scroll, line by line.
    private void ScrollLine(float direction, bool pressed)
    {
        if (_glide is null)
            return;
        if (pressed || MathF.Abs(_glide.Remaining) < _glide.lineStep * 0.1f)
            _glide.GlideBy(direction * _glide.lineStep);
    }

    private void ToggleHelp()
    {
        if (_help is { IsVisible: true } open)
        {
            open.Hide();
            return;
        }
        _help = _popups?.Get(HelpPopupName);
        _help?.Show();
    }
}
