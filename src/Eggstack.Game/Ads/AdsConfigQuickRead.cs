using System.Text.Json;

namespace Eggstack.Game.Ads;

/// <summary>
/// One plain pass over ads.json, which the start waits for before the window opens: setting up the
/// serializer for it cost more than the rest of the check. It takes only a file of exactly the shape
/// the serializer would read, every field written once with a value of its kind; anything else gives
/// null, for the serializer to read and complain about in its own words.
/// </summary>
internal static class AdsConfigQuickRead
{
    private static readonly JsonReaderOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The settings in <paramref name="json"/>, not yet checked; null for anything but a plain, whole file.</summary>
    public static AdsConfig? TryRead(ReadOnlySpan<byte> json)
    {
        try
        {
            var reader = new Utf8JsonReader(json, Options);
            AdsConfig? config = ReadRoot(ref reader);
            return config is not null && !reader.Read() ? config : null;
        }
        // Text that is not UTF-8 is the serializer's to describe too.
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    private static AdsConfig? ReadRoot(ref Utf8JsonReader reader)
    {
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            return null;
        var config = new AdsConfig();
        bool delay = false, fill = false, countdown = false, devices = false, units = false;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            bool read;
            if (reader.ValueTextEquals(nameof(AdsConfig.loadDelaySeconds)) && !delay)
                read = delay = TryReadNumber(ref reader, out config.loadDelaySeconds);
            else if (reader.ValueTextEquals(nameof(AdsConfig.fillRate)) && !fill)
                read = fill = TryReadNumber(ref reader, out config.fillRate);
            else if (reader.ValueTextEquals(nameof(AdsConfig.countdownSeconds)) && !countdown)
                read = countdown = TryReadNumber(ref reader, out config.countdownSeconds);
            else if (reader.ValueTextEquals(nameof(AdsConfig.testDeviceIds)) && !devices)
                read = devices = TryReadTexts(ref reader, config.testDeviceIds);
            else if (reader.ValueTextEquals(nameof(AdsConfig.units)) && !units)
                read = units = TryReadUnits(ref reader, config.units);
            else
                read = false;
            if (!read)
                return null;
        }
        bool whole = reader.TokenType == JsonTokenType.EndObject && delay && fill && countdown && devices && units;
        return whole ? config : null;
    }

    private static bool TryReadUnits(ref Utf8JsonReader reader, Dictionary<string, AdUnitSettings> units)
    {
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            return false;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string unitId = reader.GetString()!;
            if (units.ContainsKey(unitId) || TryReadUnit(ref reader) is not { } unit)
                return false;
            units.Add(unitId, unit);
        }
        return reader.TokenType == JsonTokenType.EndObject;
    }

    private static AdUnitSettings? TryReadUnit(ref Utf8JsonReader reader)
    {
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            return null;
        var unit = new AdUnitSettings();
        bool type = false, amount = false;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            bool read;
            if (reader.ValueTextEquals(nameof(AdUnitSettings.rewardType)) && !type)
                read = type = TryReadText(ref reader, out unit.rewardType);
            else if (reader.ValueTextEquals(nameof(AdUnitSettings.rewardAmount)) && !amount)
                read = amount = TryReadNumber(ref reader, out unit.rewardAmount);
            else
                read = false;
            if (!read)
                return null;
        }
        return reader.TokenType == JsonTokenType.EndObject && type && amount ? unit : null;
    }

    private static bool TryReadTexts(ref Utf8JsonReader reader, List<string> texts)
    {
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartArray)
            return false;
        while (reader.Read() && reader.TokenType == JsonTokenType.String)
            texts.Add(reader.GetString()!);
        return reader.TokenType == JsonTokenType.EndArray;
    }

    private static bool TryReadText(ref Utf8JsonReader reader, out string text)
    {
        bool read = reader.Read() && reader.TokenType == JsonTokenType.String;
        text = read ? reader.GetString()! : "";
        return read;
    }

    private static bool TryReadNumber(ref Utf8JsonReader reader, out double number)
    {
        number = 0;
        return reader.Read() && reader.TokenType == JsonTokenType.Number && reader.TryGetDouble(out number);
    }
}
