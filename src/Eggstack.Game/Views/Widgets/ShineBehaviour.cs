using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;

namespace Eggstack.Game.Views.Widgets;

/// <summary>
/// The shine over a button: shown from the start and switched off for good the first time the
/// button's interactable state changes.
/// </summary>
public sealed class ShineBehaviour : Component
{
    /// <summary>The button the shine watches; set by the scene.</summary>
    public UiButton? button;

    private bool _buttonState = true;
    private UiShine? _shine;

    protected override void OnFirstFrame() => _shine = GetComponent<UiShine>();

    protected override void OnFrame()
    {
        if (button is null || button.IsInteractable == _buttonState)
            return;
        _buttonState = button.IsInteractable;
        if (_shine is not null)
            _shine.IsEnabled = false;
    }
}
