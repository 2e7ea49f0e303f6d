using System.Text;
using System.Text.Json;

namespace Eggstack.Game.Save.Generations;

/// <summary>Whether a record file holds what every record file holds: Base64 of UTF-8 JSON, whatever its record.</summary>
public static class RecordFileCheck
{
    /// <summary>Record files are far smaller (the lines record of the bench's large farm, 30 full lines, is 80 KiB); anything bigger is damage.</summary>
    public const long MaxFileBytes = 8 * 1024 * 1024;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Why <paramref name="content"/> is not a record file; null when it is one.</summary>
    public static string? Problem(byte[] content)
    {
        if (content.LongLength > MaxFileBytes)
            return TooLarge(content.LongLength);
        try
        {
            byte[] utf8 = Convert.FromBase64String(Encoding.ASCII.GetString(content));
            StrictUtf8.GetCharCount(utf8);
            using var document = JsonDocument.Parse(utf8.AsMemory(utf8.AsSpan().StartsWith(StrictUtf8.Preamble) ? StrictUtf8.Preamble.Length : 0));
            return null;
        }
        catch (FormatException)
        {
            return "not Base64 text";
        }
        catch (DecoderFallbackException)
        {
            return "not UTF-8 text";
        }
        catch (JsonException e)
        {
            return "not JSON: " + e.Message;
        }
    }

    /// <summary>The reason given for a file of <paramref name="size"/> bytes over the limit.</summary>
    public static string TooLarge(long size) => $"{size} bytes, larger than the {MaxFileBytes / (1024 * 1024)} MiB a record may take";

    /// <summary>Reads a file whole, refusing one over the limit before reading it.</summary>
    /// <exception cref="InvalidDataException">The file is over the limit.</exception>
    public static byte[] ReadLimited(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > MaxFileBytes)
            throw new InvalidDataException(TooLarge(stream.Length));
        var content = new byte[stream.Length];
        stream.ReadExactly(content);
        return content;
    }
}
