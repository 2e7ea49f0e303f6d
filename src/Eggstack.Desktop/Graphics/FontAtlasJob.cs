using Raylib_cs;

namespace Eggstack.Desktop.Graphics;

/// <summary>
/// One size of the font, rasterised on a worker thread while the window opens and the game starts,
/// and put on the GPU on the main thread (the only one with the GL context) when it is first drawn.
/// The result is the font raylib's own loading makes from the same file, size and codepoints.
/// </summary>
internal sealed unsafe class FontAtlasJob
{
    /// <summary>Pixels around each glyph in the atlas, as raylib's own loading leaves.</summary>
    private const int GlyphPadding = 4;

    /// <summary>
    /// The cropped atlas's height is a multiple of this, so its first mipmap levels halve evenly and
    /// keep the texels of the square atlas's (text draws from the top two).
    /// </summary>
    private const int CropRowStep = 16;

    private readonly Task<Rasterised> _rasterising;

    private FontAtlasJob(Task<Rasterised> rasterising) => _rasterising = rasterising;

    /// <summary>Starts rasterising <paramref name="codepoints"/> of the TrueType <paramref name="fontFile"/> at <paramref name="pixelSize"/>.</summary>
    public static FontAtlasJob Start(byte[] fontFile, int pixelSize, int[] codepoints) =>
        new(Task.Run(() => Rasterise(fontFile, pixelSize, codepoints)));

    /// <summary>Waits for the glyphs; false when the file gave none.</summary>
    public bool Succeeded => _rasterising.Result.Glyphs != null;

    /// <summary>
    /// The font with its atlas uploaded, mipmapped and filtered; call once, on the main thread, and only
    /// after <see cref="Succeeded"/>. The font then owns the glyphs (free it with <c>UnloadFont</c>).
    /// </summary>
    public Font Upload()
    {
        Rasterised result = _rasterising.Result;
        Font font = result.Font;
        font.Texture = Raylib.LoadTextureFromImage(result.Atlas);
        Raylib.UnloadImage(result.Atlas);
        // An atlas the worker could not mipmap is mipmapped here.
        if (font.Texture.Mipmaps == 1)
            Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    /// <summary>Frees what was rasterised for a font that is never uploaded.</summary>
    public void Discard()
    {
        Rasterised result = _rasterising.Result;
        if (result.Glyphs == null)
            return;
        Raylib.UnloadImage(result.Atlas);
        Raylib.UnloadFontData(result.Glyphs, result.Font.GlyphCount);
        Raylib.MemFree(result.Font.Recs);
    }

    private static Rasterised Rasterise(byte[] fontFile, int pixelSize, int[] codepoints)
    {
        var font = new Font { BaseSize = pixelSize, GlyphCount = codepoints.Length };
        fixed (byte* data = fontFile)
        fixed (int* points = codepoints)
            font.Glyphs = Raylib.LoadFontData(data, fontFile.Length, pixelSize, points, codepoints.Length, FontType.Default);
        if (font.Glyphs == null)
            return new Rasterised(font, default);

        font.GlyphPadding = GlyphPadding;
        Rectangle* recs;
        Image atlas = Raylib.GenImageFontAtlas(font.Glyphs, &recs, font.GlyphCount, pixelSize, GlyphPadding, 0);
        font.Recs = recs;
        // raylib packs the glyphs from the top of a square atlas and leaves the rest empty; uploading
        // costs by the texel, so the empty rows are cut off.
        CropToGlyphRows(ref atlas, recs, font.GlyphCount);
        // Each glyph's own image is cut from the atlas, as raylib does, so it is in the atlas's format.
        for (int i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
        }
        AtlasMipmaps.Add(ref atlas);
        return new Rasterised(font, atlas);
    }

    private static void CropToGlyphRows(ref Image atlas, Rectangle* recs, int glyphCount)
    {
        float lowest = 0f;
        for (int i = 0; i < glyphCount; i++)
            lowest = Math.Max(lowest, recs[i].Y + recs[i].Height);
        int rows = (int)Math.Ceiling(lowest) + GlyphPadding;
        rows = (rows + CropRowStep - 1) / CropRowStep * CropRowStep;
        if (rows < atlas.Height)
            Raylib.ImageCrop(ref atlas, new Rectangle(0, 0, atlas.Width, rows));
    }

    /// <summary>A font without its texture, and the atlas image the texture is made from.</summary>
    private readonly struct Rasterised(Font font, Image atlas)
    {
        public Font Font { get; } = font;

        public Image Atlas { get; } = atlas;

        public GlyphInfo* Glyphs => Font.Glyphs;
    }
}
