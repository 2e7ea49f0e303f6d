/*
 * Decodes a PNG into one flat array of packed pixels, row after row from the top. Decode checks
 * the signature, walks the chunks, takes the size and channel count from IHDR and gathers the IDAT
 * data, then inflates it and passes the bytes to Unfilter. Unfilter rebuilds each row from the one
 * above, so rows must be handled in order. Unsupported formats raise InvalidDataException, and
 * chunk CRCs are stepped over without being compared.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Eggstack.Desktop.Tests.Support;

/// <summary>
/// Just enough of a PNG reader to look at the program's screenshots: 8-bit RGB or RGBA,
/// not interlaced. Pixels come back as 0xRRGGBBAA.
/// </summary>
public sealed class PngImage
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    private PngImage(int width, int height, uint[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }
    public IReadOnlyList<uint> Pixels { get; }

    /// <summary>
    /// Keep x below Width: x equal to Width lands on the first pixel of the next row.
    /// </summary>
    public uint PixelAt(int x, int y) => Pixels[y * Width + x];

    public static PngImage Read(string path) => Decode(File.ReadAllBytes(path));

    public static PngImage Decode(ReadOnlySpan<byte> file)
    {
        if (file.Length < Signature.Length || !file[..Signature.Length].SequenceEqual(Signature))
            throw new InvalidDataException("Not a PNG file.");

        int width = 0, height = 0, channels = 0;
        // The IDAT chunks together hold one zlib stream, which may be split at any byte, so they
        // are joined before inflating.
        using var compressed = new MemoryStream();
        int at = Signature.Length;
        while (true)
        {
            if (at + 8 > file.Length)
                throw new InvalidDataException("PNG ends before its IEND chunk.");
            int length = BinaryPrimitives.ReadInt32BigEndian(file[at..]);
            string type = System.Text.Encoding.ASCII.GetString(file.Slice(at + 4, 4));
            if (length < 0 || at + 12 + length > file.Length)
                throw new InvalidDataException($"PNG chunk {type} runs past the end of the file.");
            ReadOnlySpan<byte> data = file.Slice(at + 8, length);
            // The 12 bytes are length, type and CRC, four each. An IHDR with 13 data bytes at
            // offset 8 moves the position to 33.
            at += 12 + length;

            // Other chunk types match no branch and are skipped.
            if (type == "IHDR")
                (width, height, channels) = ReadHeader(data);
            else if (type == "IDAT")
                compressed.Write(data);
            else if (type == "IEND")
                break;
        }
        // ReadHeader returns only 3 or 4 channels, so 0 means it never ran.
        if (channels == 0)
            throw new InvalidDataException("PNG has no IHDR chunk.");

        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        // GetBuffer exposes the whole backing array, which can be longer than what was written;
        // without the cut to Length, the size check in Unfilter would fail.
        return new PngImage(width, height, Unfilter(raw.GetBuffer().AsSpan(0, (int)raw.Length), width, height, channels));
    }

    private static (int Width, int Height, int Channels) ReadHeader(ReadOnlySpan<byte> header)
    {
        int width = BinaryPrimitives.ReadInt32BigEndian(header);
        int height = BinaryPrimitives.ReadInt32BigEndian(header[4..]);
        byte bitDepth = header[8], colourType = header[9], interlace = header[12];
        int channels = colourType switch { 2 => 3, 6 => 4, _ => 0 };
        if (bitDepth != 8 || channels == 0 || interlace != 0)
            throw new InvalidDataException(
                $"Only 8-bit RGB/RGBA non-interlaced PNGs are read here (depth {bitDepth}, colour type {colourType}, interlace {interlace}).");
        return (width, height, channels);
    }

    private static uint[] Unfilter(ReadOnlySpan<byte> raw, int width, int height, int channels)
    {
        int stride = width * channels;
        // Each row is one filter byte followed by its pixels: 3x2 in RGBA has a stride of 12 and
        // needs 26 bytes.
        if (raw.Length != height * (stride + 1))
            throw new InvalidDataException($"PNG image data is {raw.Length} bytes, expected {height * (stride + 1)}.");

        // Starts as zeros, which is what the filters expect above the first row. The two arrays
        // swap after each row, and current is then fully overwritten.
        var previous = new byte[stride];
        var current = new byte[stride];
        var pixels = new uint[width * height];
        for (int y = 0; y < height; y++)
        {
            ReadOnlySpan<byte> line = raw.Slice(y * (stride + 1), stride + 1);
            byte filter = line[0];
            for (int i = 0; i < stride; i++)
            {
                // The left neighbour is the same channel one pixel back, already rebuilt, and
                // counts as 0 in the first pixel.
                int left = i >= channels ? current[i - channels] : 0;
                int up = previous[i];
                int upLeft = i >= channels ? previous[i - channels] : 0;
                int predictor = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"Unknown PNG filter {filter} on row {y}."),
                };
                // The cast keeps the low eight bits, as PNG filters work modulo 256: 200 + 100
                // gives 44.
                current[i] = (byte)(line[i + 1] + predictor);
            }
            for (int x = 0; x < width; x++)
            {
                int p = x * channels;
                byte alpha = channels == 4 ? current[p + 3] : (byte)255;
                pixels[y * width + x] = (uint)(current[p] << 24 | current[p + 1] << 16 | current[p + 2] << 8 | alpha);
            }
            (previous, current) = (current, previous);
        }
        return pixels;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For 10, 20 and 12
    /// the estimate is 18, the distances are 8, 2 and 6, and b (20) wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
