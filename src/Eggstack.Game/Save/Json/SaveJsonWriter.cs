/*
 * Turns a save record into JSON by walking its object graph, guided by the cached SaveShape of
 * each declared type. Write starts at the root's runtime type; WriteValue then picks the JSON form
 * by kind and recurses through WriteItems and WriteRecord. Both of these keep the stack of open
 * objects, which breaks reference loops. An instance serves a single Write call, so a stack left
 * unbalanced by an exception is never reused.
 */
using System.Buffers;
using System.Collections;
using System.Text.Encodings.Web;
using System.Text.Json;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Save.Json;

/// <summary>Writes a record as compact UTF-8 JSON (no byte-order mark) under the save conventions.</summary>
internal sealed class SaveJsonWriter
{
    // Save files are never embedded in HTML, so only what JSON itself requires is escaped.
    private static readonly JsonWriterOptions Options = new()
    {
        Indented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly Utf8JsonWriter _json;
    private readonly TimeZoneInfo _zone;

    // The objects being written, outermost first: a member that refers back to one of them is left out.
    private readonly List<object> _open = [];

    private SaveJsonWriter(Utf8JsonWriter json, TimeZoneInfo zone)
    {
        _json = json;
        _zone = zone;
    }

    public static byte[] Write(object record, TimeZoneInfo zone)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes its last bytes into the buffer, so the buffer may be read
        // only after this statement ends.
        using (var json = new Utf8JsonWriter(buffer, Options))
            new SaveJsonWriter(json, zone).WriteValue(record, SaveShape.For(record.GetType()));
        return buffer.WrittenSpan.ToArray();
    }

    private void WriteValue(object? value, SaveShape shape)
    {
        if (value is null)
        {
            _json.WriteNullValue();
            return;
        }

        switch (shape.Kind)
        {
            case SaveValueKind.Int32: _json.WriteNumberValue((int)value); break;
            case SaveValueKind.Boolean: _json.WriteBooleanValue((bool)value); break;
            case SaveValueKind.Single: WriteFloat((float)value); break;
            // Raw output is not validated, so FormatDecimal must itself return a legal JSON
            // number.
            case SaveValueKind.Decimal: _json.WriteRawValue(SaveJsonText.FormatDecimal((decimal)value), skipInputValidation: true); break;
            case SaveValueKind.String: _json.WriteStringValue((string)value); break;
            // Enums are stored by number: renaming a member keeps old saves readable, renumbering
            // one changes their meaning.
            case SaveValueKind.Enum: _json.WriteNumberValue(Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture)); break;
            case SaveValueKind.Date: _json.WriteStringValue(SaveJsonText.FormatDate((DateTime)value, _zone)); break;
            case SaveValueKind.Array:
            case SaveValueKind.List: WriteItems((IEnumerable)value, shape.Element); break;
            case SaveValueKind.Number: WriteNumber((EHighNotationNumbers)value); break;
            case SaveValueKind.Record: WriteRecord(value, shape); break;
            default: throw new InvalidOperationException($"No JSON form for {shape.Kind}");
        }
    }

    private void WriteFloat(float value)
    {
        // JSON has no NaN or infinity; they are kept as strings so the record still reads back.
        if (float.IsFinite(value))
            _json.WriteRawValue(SaveJsonText.FormatFloat(value), skipInputValidation: true);
        else
            _json.WriteStringValue(value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Writes the same two members for every subclass, matching the (decimal, int) constructor that
    /// SaveShape looks up for reading.
    /// </summary>
    private void WriteNumber(EHighNotationNumbers number)
    {
        _json.WriteStartObject();
        _json.WriteNumber(nameof(EHighNotationNumbers.PowerOfTen), number.PowerOfTen);
        _json.WritePropertyName(nameof(EHighNotationNumbers.Value));
        _json.WriteRawValue(SaveJsonText.FormatDecimal(number.Value), skipInputValidation: true);
        _json.WriteEndObject();
    }

    private void WriteItems(IEnumerable items, SaveShape itemShape)
    {
        _open.Add(items);
        _json.WriteStartArray();
        // An item that is still open is dropped without a placeholder, while a null item is kept:
        // inside A, the list [A, null, B] becomes [null, B].
        foreach (var item in items)
            if (item is null || item.GetType().IsValueType || !IsOpen(item))
                WriteValue(item, itemShape);
        _json.WriteEndArray();
        _open.RemoveAt(_open.Count - 1);
    }

    private void WriteRecord(object record, SaveShape shape)
    {
        // A struct arrives as a fresh box with no lasting identity, so it is not tracked. The
        // removal below must test the same condition, or it would pop another object's entry.
        if (!shape.Type.IsValueType) _open.Add(record);
        _json.WriteStartObject();
        foreach (var member in shape.Members)
        {
            var value = member.Field.GetValue(record);
            // Tested before the name is written, since a name without a value is broken JSON. An
            // object shared by two sibling fields is written twice, as it is closed again after
            // the first.
            if (value is not null && !value.GetType().IsValueType && IsOpen(value)) continue; // a loop back
            _json.WritePropertyName(member.Name);
            WriteValue(value, member.Shape);
        }

        _json.WriteEndObject();
        if (!shape.Type.IsValueType) _open.RemoveAt(_open.Count - 1);
    }

    private bool IsOpen(object value)
    {
        // Compares by reference, so an equal but separate object is still written.
        foreach (var open in _open)
            if (ReferenceEquals(open, value)) return true;
        return false;
    }
}
