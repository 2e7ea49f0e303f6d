using System.Globalization;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Economy.Batches;
using Eggstack.Game.Scene.Art;

namespace Eggstack.Game.Views.Widgets;

/// <summary>
/// The ×1, ×10 and Max choice over a popup's level-up button: one button per size, the chosen one
/// lit. It belongs to its popup, so a fresh popup starts at ×1 and the choice lasts while it is open.
/// </summary>
public sealed class LevelBatchSelector : Component
{
    /// <summary>The Max option's caption, to which <see cref="ShowMaxLevels"/> adds the count.</summary>
    public const string MaxCaption = "Max";

    private readonly List<Option> _options = [];

    /// <summary>The size the level-up button takes now.</summary>
    public LevelBatchSize Size { get; private set; } = LevelBatchSize.One;

    /// <summary>The chosen option's face and text colours.</summary>
    public (Rgba Face, Rgba Text) ChosenLook { get; set; } = (Palette.Orange, Palette.White);

    /// <summary>The other options' face and text colours.</summary>
    public (Rgba Face, Rgba Text) OtherLook { get; set; } = (Palette.White, Palette.Ink);

    /// <summary>Raised after the choice changed.</summary>
    public event Action? Changed;

    /// <summary>The button that chooses <paramref name="size"/>, if the template made one.</summary>
    public UiButton? ButtonFor(LevelBatchSize size) => _options.Find(o => o.Size == size)?.Button;

    /// <summary>
    /// Makes <paramref name="button"/> the option for <paramref name="size"/>: its lip (the image on
    /// the button's object), <paramref name="face"/> and <paramref name="label"/> wear the option's look.
    /// </summary>
    public void AddOption(LevelBatchSize size, UiButton button, UiImage face, UiLabel label)
    {
        ArgumentNullException.ThrowIfNull(button);
        ArgumentNullException.ThrowIfNull(face);
        ArgumentNullException.ThrowIfNull(label);
        UiImage lip = button.GetComponent<UiImage>()
            ?? throw new InvalidOperationException($"The option button {button.Owner.Name} has no image for its lip.");
        _options.Add(new Option(size, button, lip, face, label));
        button.SetClickAction(() => Choose(size));
        Paint();
    }

    /// <summary>Chooses <paramref name="size"/>; the listeners hear it only when it changed.</summary>
    public void Choose(LevelBatchSize size)
    {
        if (size == Size)
            return;
        Size = size;
        Paint();
        Changed?.Invoke();
    }

    /// <summary>
    /// Writes on the Max option how many levels it takes now ("Max (7)"), so its price explains
    /// itself; the bare caption where no level-up is allowed.
    /// </summary>
    public void ShowMaxLevels(int levels)
    {
        if (_options.Find(o => o.Size == LevelBatchSize.Max) is { } max)
            max.Label.Text = levels > 0 ? string.Create(CultureInfo.InvariantCulture, $"{MaxCaption} ({levels})") : MaxCaption;
    }

    private void Paint()
    {
        foreach (Option option in _options)
        {
            (Rgba face, Rgba text) = option.Size == Size ? ChosenLook : OtherLook;
            option.Face.Colour = face;
            option.Lip.Colour = Palette.Shade(face);
            option.Label.Colour = text;
        }
    }

    private sealed record Option(LevelBatchSize Size, UiButton Button, UiImage Lip, UiImage Face, UiLabel Label);
}
