/*
 * Recognises one tag body and acts on it: a break or sprite becomes a run, while size, voffset and
 * color push or pop a value on their own stack. TryApply picks the action and the value readers
 * check the input before anything changes. A false result therefore leaves runs, pending
 * characters and stacks as they were, and TryReadTag keeps the '<' as text.
 */
using System.Globalization;
using Eggstack.Engine.Rendering;

namespace Eggstack.Engine.Text;

internal sealed partial class RichTextParser
{
    /// <summary>Applies one tag body (the text between '&lt;' and '&gt;'); false when it is not a tag we know.</summary>
    private bool TryApply(ReadOnlySpan<char> body)
    {
        if (body.Equals("br", StringComparison.OrdinalIgnoreCase) || body.Equals("br/", StringComparison.OrdinalIgnoreCase)
            || body.Equals("br /", StringComparison.OrdinalIgnoreCase))
        {
            AddBreak();
            return true;
        }
        if (body.Length > 0 && body[0] == '/')
            return TryClose(body[1..]);

        // Rejects both a missing '=' (-1) and an empty name (0). Spaces are not trimmed, so "size
        // = 80%" has the name "size " and matches nothing.
        int equals = body.IndexOf('=');
        if (equals <= 0)
            return false;
        ReadOnlySpan<char> name = body[..equals];
        ReadOnlySpan<char> value = Unquote(body[(equals + 1)..]);
        if (name.Equals("sprite", StringComparison.OrdinalIgnoreCase))
            return TrySprite(value);
        if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
            return TryPush(_sizes, TryReadPercent(value, out float scale), scale);
        if (name.Equals("voffset", StringComparison.OrdinalIgnoreCase))
            return TryPush(_offsets, TryReadEm(value, out float em), em);
        if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
            return TryPush(_colours, TryReadColour(value, out Rgba colour), colour);
        return false;
    }

    private bool TryClose(ReadOnlySpan<char> name)
    {
        // An end tag with nothing open is a typing mistake; it stays visible as text.
        if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
            return TryPop(_sizes);
        if (name.Equals("voffset", StringComparison.OrdinalIgnoreCase))
            return TryPop(_offsets);
        if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
            return TryPop(_colours);
        return false;
    }

    private bool TrySprite(ReadOnlySpan<char> value)
    {
        // NumberStyles.None takes digits only, so the index is never negative; the layout tells
        // sprites from text by SpriteIndex >= 0.
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int index))
            return false;
        AddSprite(index);
        return true;
    }

    private bool TryPush<T>(Stack<T> stack, bool valid, T value)
    {
        if (!valid)
            return false;
        // Pending characters must be flushed first, while Current still gives the style they were
        // read in.
        FlushChars();
        stack.Push(value);
        return true;
    }

    /// <summary>
    /// Each kind has its own stack, so tags of different kinds may close in any order.
    /// </summary>
    private bool TryPop<T>(Stack<T> stack)
    {
        if (stack.Count == 0)
            return false;
        FlushChars();
        stack.Pop();
        return true;
    }

    /// <summary>
    /// The length check keeps a lone quote from being sliced past its end.
    /// </summary>
    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value) =>
        value.Length >= 2 && value[0] == '"' && value[^1] == '"' ? value[1..^1] : value;

    private static bool TryReadPercent(ReadOnlySpan<char> value, out float scale)
    {
        scale = 0f;
        // "80%" gives 0.8; zero and negative sizes are refused.
        if (!value.EndsWith("%") || !TryReadNumber(value[..^1], out float percent) || percent <= 0f)
            return false;
        scale = percent / 100f;
        return true;
    }

    /// <summary>
    /// Zero and negative values are valid here: "-0.25em" gives -0.25, which lowers the text.
    /// </summary>
    private static bool TryReadEm(ReadOnlySpan<char> value, out float em)
    {
        em = 0f;
        return value.EndsWith("em", StringComparison.OrdinalIgnoreCase) && TryReadNumber(value[..^2], out em);
    }

    /// <summary>
    /// Exponents, spaces and group separators are refused, and IsFinite drops NaN and overflow to
    /// infinity.
    /// </summary>
    private static bool TryReadNumber(ReadOnlySpan<char> value, out float number) =>
        float.TryParse(value, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out number)
        && float.IsFinite(number);

    private static bool TryReadColour(ReadOnlySpan<char> value, out Rgba colour)
    {
        string text = value.ToString();
        return text.StartsWith('#') ? Rgba.TryParseHex(text, out colour) : NamedColours.TryGet(text, out colour);
    }
}
