/*
 * Tests PngImage by round trip: Encode writes a tiny RGBA file with the chosen row filter, and
 * Decode must give back the same pixels. The encoder has its own filter arithmetic, including
 * PaethOf, so it does not lean on the decoder being tested. WriteChunk frames the three chunks
 * that the decoder needs.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Eggstack.Desktop.Tests.Support;

/// <summary>The screenshot test leans on this reader, so it must undo every row filter correctly.</summary>
public class PngImageTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void EveryRowFilterDecodesToTheOriginalPixels(byte filter)
    {
        // Two rows of three pixels give the filters real left, upper and upper-left neighbours.
        // The jumps between low and high bytes also force wrap-around: 0x00 after 0x20 is stored
        // as 0xE0 by filter 1.
        uint[] pixels = [0x10203040, 0xFF00807F, 0x01020304, 0xA0B0C0D0, 0x00000000, 0xFFFFFFFF];

        var image = PngImage.Decode(Encode(3, 2, pixels, filter));

        Assert.Equal((3, 2), (image.Width, image.Height));
        Assert.Equal(pixels, image.Pixels);
    }

    [Fact]
    public void OtherFilesAreRefused()
    {
        // These 12 bytes are longer than a signature, so the refusal comes from comparing the
        // content, not from the length check.
        Assert.Throws<InvalidDataException>(() => PngImage.Decode("GIF89a......"u8));
    }

    /// <summary>A minimal RGBA PNG writer using one filter on every row (chunk CRCs are not checked).</summary>
    private static byte[] Encode(int width, int height, uint[] pixels, byte filter)
    {
        int stride = width * 4;
        var raw = new byte[height * (stride + 1)];
        var previous = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            var row = new byte[stride];
            for (int x = 0; x < width; x++)
                BinaryPrimitives.WriteUInt32BigEndian(row.AsSpan(x * 4), pixels[y * width + x]);
            raw[y * (stride + 1)] = filter;
            for (int i = 0; i < stride; i++)
            {
                // Neighbours are taken from the unfiltered bytes, because those are what the
                // decoder has rebuilt when it adds the predictor back.
                int left = i >= 4 ? row[i - 4] : 0, up = previous[i], upLeft = i >= 4 ? previous[i - 4] : 0;
                int predictor = filter switch
                {
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => PaethOf(left, up, upLeft),
                    _ => 0,
                };
                raw[y * (stride + 1) + 1 + i] = (byte)(row[i] - predictor);
            }
            previous = row;
        }

        using var file = new MemoryStream();
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Depth 8 and colour type 6 mean 8-bit RGBA; the bytes left at zero include the interlace
        // flag, which must be 0 for Decode.
        header[8] = 8;
        header[9] = 6;
        WriteChunk(file, "IHDR", header);
        using (var compressed = new MemoryStream())
        {
            // The inner using ends before ToArray because disposing the deflater writes out the
            // end of the zlib stream.
            using (var deflater = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
                deflater.Write(raw);
            WriteChunk(file, "IDAT", compressed.ToArray());
        }
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void WriteChunk(Stream file, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        file.Write(length);
        file.Write(System.Text.Encoding.ASCII.GetBytes(type));
        file.Write(data);
        // Four zero bytes fill the CRC's place, so the decoder's step of 12 plus the data length
        // lands on the next chunk.
        file.Write(new byte[4]);
    }

    /// <summary>
    /// Ties must resolve as in the decoder, left before up before upper-left, or the two sides
    /// would use different predictors.
    /// </summary>
    private static int PaethOf(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
