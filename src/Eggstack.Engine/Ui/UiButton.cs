namespace Eggstack.Engine.Ui;

/// <summary>
/// A control that runs its click actions, in the order added, when it is tapped while
/// interactable (see <see cref="UiControl"/>). An action may change the list; the change counts
/// from the next click.
/// </summary>
public sealed class UiButton : UiControl
{
    private readonly List<Action> _clickActions = [];

    /// <summary>The actions a click runs, in order.</summary>
    public IReadOnlyList<Action> ClickActions => _clickActions;

    /// <summary>Adds <paramref name="action"/> to the end of the click actions.</summary>
    public void AddClickAction(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _clickActions.Add(action);
    }

    /// <summary>Removes the last occurrence of <paramref name="action"/>; false when it was not there.</summary>
    public bool RemoveClickAction(Action action)
    {
        int index = _clickActions.LastIndexOf(action);
        if (index < 0)
            return false;
        _clickActions.RemoveAt(index);
        return true;
    }

    /// <summary>Forgets every click action.</summary>
    public void ClearClickActions() => _clickActions.Clear();

    /// <summary>Makes <paramref name="action"/> the only click action.</summary>
    public void SetClickAction(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _clickActions.Clear();
        _clickActions.Add(action);
    }

    private protected override void OnPressed()
    {
        if (_clickActions.Count == 0)
            return;
        foreach (Action action in _clickActions.ToArray())
            action();
    }
}
