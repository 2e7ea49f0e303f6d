using System.Numerics;
using Eggstack.Engine.Input;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Views.Widgets;

/// <summary>
/// The card that writes out in full the amount the pointer rests on (a label with a
/// <see cref="ShownAmount"/>), beside the pointer and inside the window, on a canvas over everything
/// else. The hover is the one a tap would find, so under an open popup only the popup's own amounts
/// show theirs. It catches no pointer itself; with the pointer gone from the label the card goes too.
/// </summary>
public sealed class AmountTooltip : Component
{
    /// <summary>Canvas units between the pointer and the card, and between the card and the window's edges.</summary>
    public const float Gap = 24f;

    // A bold digit is about this share of the font size wide.
    private const float DigitWidth = 0.64f;
    private const float LineHeight = 1.3f;
    private const float Padding = 36f;

    /// <summary>The card, anchored at the canvas's lower left corner by its own.</summary>
    public UiRect? card;

    /// <summary>The card's text.</summary>
    public UiLabel? label;

    /// <summary>
    /// Seconds between two look-ups of what lies under a mouse that neither moves nor clicks: the
    /// look-up walks the whole interface and the world under the pointer, a large share of a large
    /// farm's frame, and a resting mouse is most frames of an idle game.
    /// </summary>
    public const double RestingLookUpSeconds = 0.2;

    private Vector2 _lookedUpAt = new(float.NaN);
    private double _lookedUpTime = double.NegativeInfinity;
    private ShownAmount? _under;

    /// <summary>The amount the card shows now, or null while it is hidden.</summary>
    public EHighNotationNumbers? Shown { get; private set; }

    // After every frame's changes, so the card follows this frame's layout and pointer.
    protected override void OnAfterFrame()
    {
        if (card is null || label is null || GetComponent<UiCanvas>() is not { } canvas)
            return;
        PointerFrame pointer = Scene.Input.Pointer;
        if (pointer.Position != _lookedUpAt || pointer.Pressed || pointer.Released || Time.UnscaledTime - _lookedUpTime >= RestingLookUpSeconds)
        {
            _under = UiScreen.For(Scene).HoveredElement?.GetComponent<ShownAmount>();
            _lookedUpAt = pointer.Position;
            _lookedUpTime = Time.UnscaledTime;
        }
        // A label that went away in between takes its card with it at once.
        Shown = _under is { Owner.ActiveInHierarchy: true } ? _under.Amount : null;
        if (Shown is null)
        {
            card.Owner.SetActive(false);
            return;
        }
        Vector2 room = canvas.Size - new Vector2(2f * Gap);
        int widest = (int)((room.X - 2f * Padding) / (label.FontSize * DigitWidth));
        string text = BreakAtCommas(ExactAmountText.Of(Shown), widest);
        label.Text = text;
        card.Size = Vector2.Min(SizeOf(text, label.FontSize), room);
        card.Offset = Beside(canvas.ScreenToCanvas(pointer.Position), card.Size, canvas.Size);
        card.Owner.SetActive(true);
    }

    /// <summary>
    /// Breaks each line of <paramref name="text"/> longer than <paramref name="widest"/> characters
    /// after a comma, so a long row of digits fits a narrow window and no group of three is split.
    /// </summary>
    public static string BreakAtCommas(string text, int widest)
    {
        ArgumentNullException.ThrowIfNull(text);
        var lines = new List<string>();
        foreach (string line in text.Split(ExactAmountText.LineBreak))
        {
            string rest = line;
            while (rest.Length > widest && rest.LastIndexOf(',', Math.Max(0, widest - 1)) is var comma and > 0)
            {
                lines.Add(rest[..(comma + 1)]);
                rest = rest[(comma + 1)..];
            }
            lines.Add(rest);
        }
        return string.Join(ExactAmountText.LineBreak, lines);
    }

    private static Vector2 SizeOf(string text, float fontSize)
    {
        string[] lines = text.Split(ExactAmountText.LineBreak);
        int longest = lines.Max(line => line.Length);
        return new Vector2(longest * fontSize * DigitWidth, lines.Length * fontSize * LineHeight) + new Vector2(2f * Padding);
    }

    // Above the pointer and to its right where there is room, else below it or to its left; never past an edge.
    private static Vector2 Beside(Vector2 pointer, Vector2 size, Vector2 canvasSize)
    {
        float x = pointer.X + Gap + size.X <= canvasSize.X - Gap ? pointer.X + Gap : pointer.X - Gap - size.X;
        float y = pointer.Y + Gap + size.Y <= canvasSize.Y - Gap ? pointer.Y + Gap : pointer.Y - Gap - size.Y;
        return new Vector2(Math.Clamp(x, Gap, canvasSize.X - Gap - size.X), Math.Clamp(y, Gap, canvasSize.Y - Gap - size.Y));
    }
}
