using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Views.Widgets;

/// <summary>
/// Marks a label that shows an amount in its short form, and keeps the amount whole, so the
/// <see cref="AmountTooltip"/> can write it out in full while the pointer rests on the label.
/// </summary>
public sealed class ShownAmount : Component
{
    /// <summary>The amount the label shows now, or null before it shows one.</summary>
    public EHighNotationNumbers? Amount { get; private set; }

    /// <summary>Shows <paramref name="text"/> on the label, standing for <paramref name="amount"/> (copied: amounts change in place).</summary>
    public void Show(string text, EHighNotationNumbers amount)
    {
        ArgumentNullException.ThrowIfNull(amount);
        Amount = amount.Clone();
        if (GetComponent<UiLabel>() is { } label)
            label.Text = text;
    }

    /// <summary>The label shows something other than an amount now.</summary>
    public void Forget() => Amount = null;

    // A label lets the pointer through by default; this one must catch it to be hovered. It sits on
    // a panel or a button that catches taps anyway, and a tap on it still reaches the button above.
    protected override void OnCreated()
    {
        if (GetComponent<UiLabel>() is { } label)
            label.RaycastTarget = true;
    }
}
