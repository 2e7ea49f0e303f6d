using Eggstack.Engine.Scene;

namespace Eggstack.Engine.Ui;

/// <summary>
/// An on/off control: a working tap flips it (see <see cref="UiControl"/>). Each change of
/// <see cref="IsOn"/> raises <see cref="Changed"/> unless made through <see cref="Set"/> without
/// notice, and shows <see cref="OnMark"/> while on and <see cref="OffMark"/> while off.
/// </summary>
public sealed class UiToggle : UiControl
{
    private bool _isOn;
    private SceneObject? _onMark;
    private SceneObject? _offMark;

    /// <summary>Raised with the new state after each notified change.</summary>
    public event Action<bool>? Changed;

    /// <summary>Shown while the toggle is on (a tick, a lit switch), hidden while off; optional.</summary>
    public SceneObject? OnMark
    {
        get => _onMark;
        set
        {
            _onMark = value;
            if (State != ComponentState.Added)
                ShowMarks();
        }
    }

    /// <summary>Shown while the toggle is off, hidden while on; optional.</summary>
    public SceneObject? OffMark
    {
        get => _offMark;
        set
        {
            _offMark = value;
            if (State != ComponentState.Added)
                ShowMarks();
        }
    }

    /// <summary>The state; setting a different one shows the marks and raises <see cref="Changed"/>.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the state, raising <see cref="Changed"/> only when it changed and <paramref name="notify"/> is true.</summary>
    public void Set(bool isOn, bool notify)
    {
        if (_isOn == isOn)
        {
            ShowMarks();
            return;
        }
        _isOn = isOn;
        ShowMarks();
        if (notify)
            Changed?.Invoke(isOn);
    }

    /// <inheritdoc />
    protected override void OnCreated() => ShowMarks();

    private protected override void OnPressed() => IsOn = !_isOn;

    private void ShowMarks()
    {
        if (_onMark is { IsDestroyed: false } on)
            on.SetActive(_isOn);
        if (_offMark is { IsDestroyed: false } off)
            off.SetActive(!_isOn);
    }
}
