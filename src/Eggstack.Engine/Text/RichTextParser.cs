using System.Text;
using Eggstack.Engine.Rendering;

namespace Eggstack.Engine.Text;

/// <summary>
/// Turns tagged text into runs. Tags: sprite, size (percent of the label's size), voffset
/// (ems), color (a name or #hex) and br; size, voffset and color close with their end tag.
/// Nested tags of one kind stack, and each end tag restores the one before.
/// </summary>
internal sealed partial class RichTextParser
{
    private readonly List<RichTextRun> _runs = [];
    private readonly StringBuilder _chars = new();
    private readonly Stack<Rgba?> _colours = new();
    private readonly Stack<float> _sizes = new();
    private readonly Stack<float> _offsets = new();

    private RichTextParser()
    {
    }

    private TextStyle Current => new(
        _colours.Count > 0 ? _colours.Peek() : null,
        _sizes.Count > 0 ? _sizes.Peek() : 1f,
        _offsets.Count > 0 ? _offsets.Peek() : 0f);

    public static RichTextRun[] Parse(string text)
    {
        var parser = new RichTextParser();
        parser.Read(text);
        return [.. parser._runs];
    }

    private void Read(string text)
    {
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '<' && TryReadTag(text, i, out int next))
            {
                i = next;
                continue;
            }
            if (c == '\n')
                AddBreak();
            else if (c != '\r')
                _chars.Append(c);
            i++;
        }
        FlushChars();
    }

    /// <summary>Reads the tag starting at <paramref name="open"/>; false leaves the '&lt;' as a character.</summary>
    private bool TryReadTag(string text, int open, out int next)
    {
        next = open;
        int close = text.IndexOf('>', open + 1);
        if (close < 0)
            return false;
        // A second '<' before the '>' means the first one was just a character.
        int nested = text.IndexOf('<', open + 1, close - open - 1);
        if (nested >= 0)
            return false;
        if (!TryApply(text.AsSpan(open + 1, close - open - 1)))
            return false;
        next = close + 1;
        return true;
    }

    private void AddBreak()
    {
        FlushChars();
        _runs.Add(RichTextRun.Break(Current));
    }

    private void AddSprite(int index)
    {
        FlushChars();
        _runs.Add(RichTextRun.Sprite(index, Current));
    }

    /// <summary>Ends the pending characters before the style changes.</summary>
    private void FlushChars()
    {
        if (_chars.Length == 0)
            return;
        TextStyle style = Current;
        string chars = _chars.ToString();
        _chars.Clear();
        int last = _runs.Count - 1;
        // A style that changes and changes back (or an empty tag pair) must not split the text.
        if (last >= 0 && _runs[last].Kind == RichTextRunKind.Text && _runs[last].Style == style)
            _runs[last] = RichTextRun.Chars(_runs[last].Text + chars, style);
        else
            _runs.Add(RichTextRun.Chars(chars, style));
    }
}
