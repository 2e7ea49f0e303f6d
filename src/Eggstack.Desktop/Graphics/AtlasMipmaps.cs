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
    /// Replaces the data of the grey-alpha <paramref name="atlas"/> (a power of two each way) with itself
    /// followed by every smaller level down to 1x1, and sets its level count; anything else is left alone.
    /// </summary>
    public static void Add(ref Image atlas)
    {
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha || !IsPowerOfTwo(atlas.Width) || !IsPowerOfTwo(atlas.Height))
            return;

        int levels = 1, bytes = 0;
        for (int w = atlas.Width, h = atlas.Height; ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2), levels++)
        {
            bytes += w * h * GrayAlphaBytes;
            if (w == 1 && h == 1)
                break;
        }

        byte* chain = (byte*)Raylib.MemAlloc((uint)bytes);
        int topBytes = atlas.Width * atlas.Height * GrayAlphaBytes;
        Buffer.MemoryCopy(atlas.Data, chain, bytes, topBytes);
        byte* above = chain;
        for (int w = atlas.Width, h = atlas.Height; w > 1 || h > 1; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            byte* level = above + w * h * GrayAlphaBytes;
            Halve(above, w, h, level);
            above = level;
        }

        Raylib.MemFree(atlas.Data);
        atlas.Data = chain;
        atlas.Mipmaps = levels;
    }

    // A side of one texel is blended with itself, as a sampler clamped at the edge does.
    private static void Halve(byte* above, int width, int height, byte* level)
    {
        int levelWidth = Math.Max(1, width / 2), levelHeight = Math.Max(1, height / 2);
        for (int y = 0; y < levelHeight; y++)
        {
            byte* top = above + 2 * y * width * GrayAlphaBytes;
            byte* bottom = above + Math.Min(2 * y + 1, height - 1) * width * GrayAlphaBytes;
            for (int x = 0; x < levelWidth; x++)
            {
                int left = 2 * x * GrayAlphaBytes, right = Math.Min(2 * x + 1, width - 1) * GrayAlphaBytes;
                for (int channel = 0; channel < GrayAlphaBytes; channel++)
                {
                    int upper = Halfway(top[left + channel], top[right + channel]);
                    int lower = Halfway(bottom[left + channel], bottom[right + channel]);
                    level[(y * levelWidth + x) * GrayAlphaBytes + channel] = (byte)Halfway(upper, lower);
                }
            }
        }
    }

    /// <summary>A blend at weight 128 of 256, rounded to nearest (the shift floors, for a falling pair too).</summary>
    internal static int Halfway(int from, int to) => from + (((to - from) * 128 + 128) >> 8);

    private static bool IsPowerOfTwo(int n) => n > 0 && (n & (n - 1)) == 0;
}
