using Eggstack.Engine.Ui;

namespace Eggstack.Game.Views.Widgets;

/// <summary>Writing to a label a view may not have been given (a scene can leave any of them out).</summary>
internal static class OptionalLabel
{
    /// <summary>Sets <paramref name="label"/>'s text; nothing when there is no label.</summary>
    public static void ShowText(this UiLabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
