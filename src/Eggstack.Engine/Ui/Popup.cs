using Eggstack.Engine.Scene;

namespace Eggstack.Engine.Ui;

/// <summary>
/// One showing of a popup, on the root of a popup template: got from the <see cref="PopupManager"/>,
/// filled in (title, message, button labels and actions), shown with a fade and a grow, hidden
/// with a fade and a shrink, then destroyed. Offer popups put the plain choice on button 0 and the
/// ad choice on button 1. Until it is shown, and from the moment it starts hiding, the popup is
/// invisible to taps; while visible it catches every tap on its rectangle (a popup template
/// usually fills the screen with a dimming backdrop). The popup's transparency group (added when
/// the template has none) carries the fade; <see cref="Window"/> carries the grow.
/// Calls on a popup that has closed do nothing, so a caller may keep a stale one.
/// </summary>
public sealed partial class Popup : Component
{
    private readonly List<UiButton> _buttons = [];
    private UiGroup? _group;

    /// <summary>The title label; optional.</summary>
    public UiLabel? Title { get; set; }

    /// <summary>The message label (a notice popup's single label); optional.</summary>
    public UiLabel? Message { get; set; }

    /// <summary>The buttons the framework's callers address by number, in order (set while the template is built).</summary>
    public IList<UiButton> Buttons => _buttons;

    /// <summary>The part that grows in and shrinks out (a panel over the backdrop); null: the whole popup.</summary>
    public SceneObject? Window { get; set; }

    /// <summary>The name the popup was got by (empty for a popup not got from a manager).</summary>
    public string PopupName { get; private set; } = "";

    /// <summary>The framework that made the popup, if any.</summary>
    public PopupManager? Manager { get; private set; }

    /// <summary>Where the popup is in its showing.</summary>
    public PopupStage Stage { get; private set; } = PopupStage.Ready;

    /// <summary>True while showing or shown (and active): what <see cref="PopupManager.VisiblePopups"/> lists.</summary>
    public bool IsVisible => Stage is PopupStage.Showing or PopupStage.Visible && IsActiveAndEnabled;

    /// <summary>Raised when <see cref="Show"/> starts the popup showing.</summary>
    public event Action<Popup>? Shown;

    /// <summary>Raised when <see cref="Hide"/> starts a visible popup hiding.</summary>
    public event Action<Popup>? Hidden;

    /// <summary>The title's text; setting it does nothing without a title label.</summary>
    public string TitleText
    {
        get => Title?.Text ?? "";
        set
        {
            if (Title is { } title)
                title.Text = value;
        }
    }

    /// <summary>The message's text; setting it does nothing without a message label.</summary>
    public string MessageText
    {
        get => Message?.Text ?? "";
        set
        {
            if (Message is { } message)
                message.Text = value;
        }
    }

    /// <summary>Button <paramref name="index"/>, or null when the popup has no such button.</summary>
    public UiButton? GetButton(int index) => index >= 0 && index < _buttons.Count ? _buttons[index] : null;

    /// <summary>The label of button <paramref name="index"/> (the first label under it, inactive ones included), or null.</summary>
    public UiLabel? GetButtonLabel(int index) => GetButton(index)?.Owner.GetComponentInChildren<UiLabel>(includeInactive: true);

    /// <summary>Sets the text of button <paramref name="index"/>'s label; nothing when there is no such button or label.</summary>
    public void SetButtonLabel(int index, string text)
    {
        if (GetButtonLabel(index) is { } label)
            label.Text = text;
    }

    /// <summary>Makes <paramref name="action"/> the only click action of button <paramref name="index"/>; nothing when there is no such button.</summary>
    public void SetButtonAction(int index, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        GetButton(index)?.SetClickAction(action);
    }

    /// <inheritdoc />
    public override string ToString() => PopupName.Length > 0 ? $"Popup \"{PopupName}\"" : base.ToString();

    internal void Join(PopupManager manager, string name)
    {
        Manager = manager;
        PopupName = name;
    }

    private UiGroup Group => _group ??= GetComponent<UiGroup>() ?? Owner.AddComponent<UiGroup>();

    private SceneObject WindowObject => Window is { IsDestroyed: false } window ? window : Owner;
}
