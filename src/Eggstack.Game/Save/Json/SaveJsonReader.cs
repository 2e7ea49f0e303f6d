/*
 * Turns the UTF-8 JSON of one save into an object of a type known only at run time. Read is the
 * way in: it moves to the first token, and ReadValue picks a reading by the kind in the SaveShape,
 * with arrays, numbers and records calling ReadValue again for what they contain. All of them
 * share one forward-only tokenizer and one rule of position: a reading starts on the first token
 * of its value and ends on the last, and its caller then calls Next. The path handed down serves
 * error messages alone.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Eggstack.Game.Save.Json;

/// <summary>
/// Reads a record written under the save conventions. Members may come in any order; a missing member
/// keeps its zero value and an unknown one is skipped. Anything that does not fit the record throws a
/// <see cref="JsonException"/> whose message names the member.
/// </summary>
internal ref struct SaveJsonReader
{
    private const string Root = "the record";
    /// <summary>
    /// Equals 2147483619, so a normalisation that adds the full 28 ends exactly at int.MaxValue and
    /// does not overflow.
    /// </summary>
    private const int MaxStoredPowerOfTen = int.MaxValue - 28;

    /// <summary>
    /// Must not become readonly: the tokenizer is a mutable struct, and Read would then advance a
    /// temporary copy and leave this one where it was.
    /// </summary>
    private Utf8JsonReader _json;
    private readonly TimeZoneInfo _zone;

    private SaveJsonReader(ReadOnlySpan<byte> utf8, TimeZoneInfo zone)
    {
        // The tokenizer does not skip a byte order mark, so utf8 has to start at the JSON itself.
        _json = new Utf8JsonReader(utf8, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow });
        _zone = zone;
    }

    public static object Read(ReadOnlySpan<byte> utf8, Type type, TimeZoneInfo zone)
    {
        var reader = new SaveJsonReader(utf8, zone);
        reader.Next(Root);
        var record = reader.ReadValue(SaveShape.For(type), Root)
            ?? throw new JsonException("the record is null");
        // One more read makes the tokenizer look past the closing token. Trailing white space ends
        // the text normally; anything else is an error, raised here or by the tokenizer itself.
        if (reader._json.Read()) throw new JsonException("there is more text after the record");
        return record;
    }

    private void Next(string path)
    {
        if (!_json.Read()) throw new JsonException($"{path}: the text ends early");
    }

    private object? ReadValue(SaveShape shape, string path)
    {
        // Null is settled before the switch, so the readings below never have to handle that
        // token.
        if (_json.TokenType == JsonTokenType.Null)
            return shape.AllowsNull ? null : throw Mismatch(path, shape, "null");

        // Each result is boxed as its own type, which the unboxing casts in ReadNumber rely on.
        // For a whole number, 1.5 and 3000000000 both fail TryGetInt32 and are reported as
        // mismatches.
        return shape.Kind switch
        {
            SaveValueKind.Int32 => _json.TokenType == JsonTokenType.Number && _json.TryGetInt32(out var i) ? i : throw Mismatch(path, shape),
            SaveValueKind.Boolean => _json.TokenType switch
            {
                JsonTokenType.True => true,
                JsonTokenType.False => false,
                _ => throw Mismatch(path, shape),
            },
            SaveValueKind.Single => ReadFloat(shape, path),
            SaveValueKind.Decimal => _json.TokenType == JsonTokenType.Number && _json.TryGetDecimal(out var d) ? d : throw Mismatch(path, shape),
            SaveValueKind.String => _json.TokenType == JsonTokenType.String ? Text(path) : throw Mismatch(path, shape),
            SaveValueKind.Enum => ReadEnum(shape, path),
            SaveValueKind.Date => ReadDate(shape, path),
            SaveValueKind.Array or SaveValueKind.List => ReadItems(shape, path),
            SaveValueKind.Number => ReadNumber(shape, path),
            SaveValueKind.Record => ReadRecord(shape, path),
            _ => throw new InvalidOperationException($"No JSON form for {shape.Kind}"),
        };
    }

    private float ReadFloat(SaveShape shape, string path)
    {
        // A number token too large for a float is out of range, not infinity: only the strings mean that.
        if (_json.TokenType == JsonTokenType.Number && _json.TryGetSingle(out var value) && float.IsFinite(value)) return value;
        // A string is accepted only if it parses to infinity or NaN: "NaN" passes, while "1.5"
        // parses but is finite and so falls through to the mismatch.
        if (_json.TokenType == JsonTokenType.String
            && float.TryParse(Text(path), NumberStyles.Float, CultureInfo.InvariantCulture, out value)
            && !float.IsFinite(value))
            return value;
        throw Mismatch(path, shape);
    }

    private object ReadEnum(SaveShape shape, string path)
    {
        // Enumerations are stored by number, so a name in quotes is a mismatch.
        if (_json.TokenType != JsonTokenType.Number || !_json.TryGetInt64(out var raw)) throw Mismatch(path, shape);
        var value = Enum.ToObject(shape.Type, raw);
        // A value the enumeration does not name would send its owner into a state that does not exist.
        if (!Enum.IsDefined(shape.Type, value) && !shape.Type.IsDefined(typeof(FlagsAttribute)))
            throw new JsonException($"{path}: {raw} is not a value of {shape.Type.Name}");
        // A flags value skips the check above because a combination, such as 1 and 2 giving 3,
        // need not have a name of its own.
        return value;
    }

    private DateTime ReadDate(SaveShape shape, string path)
    {
        if (_json.TokenType != JsonTokenType.String) throw Mismatch(path, shape);
        // Rethrown as a JsonException so that callers have one exception type to expect and the
        // message gains the member's path.
        try
        {
            return SaveJsonText.ParseDate(Text(path), _zone);
        }
        catch (FormatException e)
        {
            throw new JsonException($"{path}: {e.Message}", e);
        }
    }

    private IList ReadItems(SaveShape shape, string path)
    {
        if (_json.TokenType != JsonTokenType.StartArray) throw Mismatch(path, shape);
        var itemShape = shape.Element;
        var items = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(itemShape.Type))!;
        // The index is the count before the item is added, so an error in the third item is
        // reported at [2].
        for (Next(path); _json.TokenType != JsonTokenType.EndArray; Next(path))
            items.Add(ReadValue(itemShape, $"{path}[{items.Count}]"));

        // The length is unknown until the closing bracket, so an array is also gathered in a list
        // first and then copied at its exact size. An empty JSON array gives an empty collection,
        // not null.
        if (shape.Kind == SaveValueKind.List) return items;
        var array = Array.CreateInstance(itemShape.Type, items.Count);
        items.CopyTo(array, 0);
        return array;
    }

    private object ReadNumber(SaveShape shape, string path)
    {
        if (_json.TokenType != JsonTokenType.StartObject) throw Mismatch(path, shape);
        // Not a JsonException, because the fault lies in the type and no change to the text could
        // cure it.
        var constructor = shape.NumberConstructor
            ?? throw new NotSupportedException($"{shape.Type} has no public (decimal value, int powerOfTen) constructor to load it through");
        decimal value = 0;
        var power = 0;
        // Either part may be missing and then counts as 0; if one is repeated, the last wins.
        for (Next(path); _json.TokenType != JsonTokenType.EndObject; Next(path))
        {
            var name = Text(path);
            Next(path);
            switch (name)
            {
                case "Value": value = (decimal)ReadValue(SaveShape.For(typeof(decimal)), Child(path, "Value"))!; break;
                case "PowerOfTen": power = (int)ReadValue(SaveShape.For(typeof(int)), Child(path, "PowerOfTen"))!; break;
                // Skip passes over a whole nested object or array and does nothing on a simple
                // value; either way the loop's Next reaches the following name.
                default: _json.Skip(); break;
            }
        }

        // Numbers are never negative: normalising would quietly turn a damaged amount into zero.
        if (value < 0) throw new JsonException($"{Child(path, "Value")}: {value} is below 0");

        // Numbers never have a negative power, and normalising a mantissa may add up to 28 more: a
        // damaged file must not bring in a number that the display or the arithmetic cannot hold.
        if (power is < 0 or > MaxStoredPowerOfTen)
            throw new JsonException($"{Child(path, "PowerOfTen")}: {power} is outside 0 to {MaxStoredPowerOfTen}");

        try
        {
            // Through the public constructor, so a stored number is normalised on reading.
            return constructor.Invoke([value, power]);
        }
        catch (TargetInvocationException e) when (e.InnerException is ArithmeticException or ArgumentException)
        {
            throw new JsonException($"{path}: {e.InnerException.Message}", e.InnerException);
        }
    }

    private object ReadRecord(SaveShape shape, string path)
    {
        if (_json.TokenType != JsonTokenType.StartObject) throw Mismatch(path, shape);
        // Needs a parameterless constructor on a class, public or not. Whatever it leaves in a
        // field stays there when the text lacks that member.
        var record = Activator.CreateInstance(shape.Type, nonPublic: true)!; // boxed, so fields can be set in place
        for (Next(path); _json.TokenType != JsonTokenType.EndObject; Next(path))
        {
            var name = Text(path);
            Next(path);
            // A repeated member is read afresh and replaces the earlier value; the two are not
            // merged.
            if (shape.TryGetMember(name, out var member))
                member.Field.SetValue(record, ReadValue(member.Shape, Child(path, name)));
            else
                _json.Skip();
        }

        return record;
    }

    // Escapes can still spell text that is not UTF-16 (a lone surrogate).
    private readonly string Text(string path)
    {
        try
        {
            // Not null, because callers come here only on a string or a member name.
            return _json.GetString()!;
        }
        catch (InvalidOperationException e)
        {
            throw new JsonException($"{path}: {e.Message}", e);
        }
    }

    /// <summary>
    /// Drops the root's label: "Farm" under the record stays "Farm", and "Level" under that becomes
    /// "Farm.Level".
    /// </summary>
    private static string Child(string path, string name) => path == Root ? name : $"{path}.{name}";

    private readonly JsonException Mismatch(string path, SaveShape shape, string? found = null) =>
        new($"{path}: expected {Describe(shape)}, found {found ?? Describe(_json.TokenType)}");

    private static string Describe(SaveShape shape) => shape.Kind switch
    {
        SaveValueKind.Int32 => "a whole number",
        SaveValueKind.Boolean => "true or false",
        SaveValueKind.Single or SaveValueKind.Decimal => "a number",
        SaveValueKind.Enum => $"a whole number naming a {shape.Type.Name}",
        SaveValueKind.String => "a string",
        SaveValueKind.Date => "a date string",
        SaveValueKind.Array or SaveValueKind.List => "an array",
        _ => $"a {shape.Type.Name} object",
    };

    /// <summary>
    /// Null has no arm because ReadValue passes that word to Mismatch itself.
    /// </summary>
    private static string Describe(JsonTokenType token) => token switch
    {
        JsonTokenType.StartObject => "an object",
        JsonTokenType.StartArray => "an array",
        JsonTokenType.String => "a string",
        JsonTokenType.Number => "a number that does not fit",
        JsonTokenType.True or JsonTokenType.False => "true or false",
        _ => token.ToString(),
    };
}
