using Raylib_cs;

namespace Eggstack.Desktop.Graphics;

/// <summary>
/// The mipmap levels of a font atlas, made on the CPU so a worker thread can make them: on a software
/// renderer the GPU's first mipmap call cost 70 ms of the start. Each level blends every 2x2 block of
/// the one above the way Mesa's llvmpipe does (two halfway blends, rounded, in 8-bit steps), so the
/// levels match its own to the byte; another driver's may differ by a step.
/// </summary>
internal static unsafe class AtlasMipmaps
{
    private const int GrayAlphaBytes = 2;

    /// <summary>
    /// Replaces the data of the grey-alpha <paramref name="atlas"/> with itself followed by every smaller
    /// level down to 1x1, and sets its level count; anything else is left alone. A side that halves to an
    /// odd length is floored, as the GPU sizes its levels.
    /// </summary>
    public static void Add(ref Image atlas)
    {
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha)
            return;
        var top = new ReadOnlySpan<byte>(atlas.Data, atlas.Width * atlas.Height * GrayAlphaBytes);
        byte[] chain = Chain(top, atlas.Width, atlas.Height, out int levels);
        byte* data = (byte*)Raylib.MemAlloc((uint)chain.Length);
        chain.CopyTo(new Span<byte>(data, chain.Length));
        Raylib.MemFree(atlas.Data);
        atlas.Data = data;
        atlas.Mipmaps = levels;
    }

    /// <summary>The grey-alpha image <paramref name="top"/> followed by each smaller level, halving each side down to 1.</summary>
    internal static byte[] Chain(ReadOnlySpan<byte> top, int width, int height, out int levels)
    {
        levels = 1;
        int bytes = top.Length;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            bytes += w * h * GrayAlphaBytes;
        }

        var chain = new byte[bytes];
        top.CopyTo(chain);
        int above = 0;
        for (int w = width, h = height; w > 1 || h > 1; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            int level = above + w * h * GrayAlphaBytes;
            Halve(chain.AsSpan(above, w * h * GrayAlphaBytes), w, h, chain.AsSpan(level));
            above = level;
        }
        return chain;
    }

    // A side of one texel is blended with itself, as a sampler clamped at the edge does.
    private static void Halve(ReadOnlySpan<byte> above, int width, int height, Span<byte> level)
    {
        int levelWidth = Math.Max(1, width / 2), levelHeight = Math.Max(1, height / 2);
        for (int y = 0; y < levelHeight; y++)
        {
            int top = 2 * y * width * GrayAlphaBytes;
            int bottom = Math.Min(2 * y + 1, height - 1) * width * GrayAlphaBytes;
            for (int x = 0; x < levelWidth; x++)
            {
                int left = 2 * x * GrayAlphaBytes, right = Math.Min(2 * x + 1, width - 1) * GrayAlphaBytes;
                for (int channel = 0; channel < GrayAlphaBytes; channel++)
                {
                    int upper = Halfway(above[top + left + channel], above[top + right + channel]);
                    int lower = Halfway(above[bottom + left + channel], above[bottom + right + channel]);
                    level[(y * levelWidth + x) * GrayAlphaBytes + channel] = (byte)Halfway(upper, lower);
                }
            }
        }
    }

    /// <summary>A blend at weight 128 of 256, rounded to nearest (the shift floors, for a falling pair too).</summary>
    private static int Halfway(int from, int to) => from + (((to - from) * 128 + 128) >> 8);
}
