using Eggstack.Engine.Ui;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Views.Widgets;

/// <summary>Writing to a label a view may not have been given (a scene can leave any of them out).</summary>
internal static class OptionalLabel
{
    /// <summary>Sets <paramref name="label"/>'s text, which stands for no amount any more; nothing when there is no label.</summary>
    public static void ShowText(this UiLabel? label, string text)
    {
        if (label is null)
            return;
        label.Text = text;
        label.GetComponent<ShownAmount>()?.Forget();
    }

    /// <summary>Sets <paramref name="label"/>'s text, which shows <paramref name="amount"/>, kept whole for its tooltip; nothing when there is no label.</summary>
    public static void ShowAmount(this UiLabel? label, string text, EHighNotationNumbers amount)
    {
        if (label is null)
            return;
        ShownAmount shown = label.GetComponent<ShownAmount>() ?? label.Owner.AddComponent<ShownAmount>();
        shown.Show(text, amount);
    }
}
