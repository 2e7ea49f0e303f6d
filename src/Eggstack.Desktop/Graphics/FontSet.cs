using System.Numerics;
using Raylib_cs;

namespace Eggstack.Desktop.Graphics;

/// <summary>
/// The game's font, rendered at a few sizes so text reads well from small labels to big headers.
/// Falls back to raylib's built-in font when the bundled file is missing.
/// </summary>
internal sealed class FontSet : IDisposable
{
    public const string BundledFontPath = "assets/fonts/DejaVuSans-Bold.ttf";

    /// <summary>Each atlas is twice the one before, so a drawn size is never below half its atlas.</summary>
    private static readonly int[] AtlasSizes = [16, 32, 64, 128];

    private readonly Font[] _fonts;
    private readonly int[] _baseSizes;
    private readonly bool _ownsFonts;

    /// <summary>Extra pixels between letters per pixel of font size (the built-in font wants some).</summary>
    private readonly float _spacingPerPixel;

    private FontSet(Font[] fonts, int[] baseSizes, bool ownsFonts, float spacingPerPixel)
    {
        _fonts = fonts;
        _baseSizes = baseSizes;
        _ownsFonts = ownsFonts;
        _spacingPerPixel = spacingPerPixel;
    }

    /// <summary>True when the bundled font file was found and loaded.</summary>
    public bool IsBundledFont => _ownsFonts;

    /// <summary>Loads the bundled font from beside the program; needs an open window.</summary>
    public static FontSet Load(string baseDirectory)
    {
        string path = Path.Combine(baseDirectory, BundledFontPath);
        if (!File.Exists(path))
            return BuiltIn();

        int[] codepoints = GameCodepoints();
        var fonts = new Font[AtlasSizes.Length];
        for (int i = 0; i < AtlasSizes.Length; i++)
        {
            fonts[i] = Raylib.LoadFontEx(path, AtlasSizes[i], codepoints, codepoints.Length);
            if (!Raylib.IsFontValid(fonts[i]))
            {
                for (int j = 0; j < i; j++)
                    Raylib.UnloadFont(fonts[j]);
                return BuiltIn();
            }
            Raylib.GenTextureMipmaps(ref fonts[i].Texture);
            Raylib.SetTextureFilter(fonts[i].Texture, TextureFilter.Trilinear);
        }
        return new FontSet(fonts, AtlasSizes, ownsFonts: true, spacingPerPixel: 0f);
    }

    public void Draw(string text, Vector2 topLeft, float fontSize, Color colour)
    {
        Font font = FontFor(fontSize);
        Raylib.DrawTextEx(font, text, topLeft, fontSize, fontSize * _spacingPerPixel, colour);
    }

    public Vector2 Measure(string text, float fontSize)
    {
        if (text.Length == 0)
            return new Vector2(0f, fontSize);
        Font font = FontFor(fontSize);
        return Raylib.MeasureTextEx(font, text, fontSize, fontSize * _spacingPerPixel);
    }

    public void Dispose()
    {
        if (!_ownsFonts)
            return;
        foreach (Font font in _fonts)
            Raylib.UnloadFont(font);
    }

    private Font FontFor(float fontSize) => _fonts[FontAtlasChoice.Pick(_baseSizes, fontSize)];

    private static FontSet BuiltIn()
    {
        Font font = Raylib.GetFontDefault();
        return new FontSet([font], [font.BaseSize], ownsFonts: false, spacingPerPixel: 0.1f);
    }

    /// <summary>Latin-1 plus the few symbols the game's texts use.</summary>
    private static int[] GameCodepoints()
    {
        var codepoints = new List<int>();
        for (int c = 32; c <= 126; c++)
            codepoints.Add(c);
        for (int c = 160; c <= 255; c++)
            codepoints.Add(c);
        codepoints.AddRange(
        [
            0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC,
            0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2665, 0x26A1, 0x2713, 0x2715,
        ]);
        return codepoints.ToArray();
    }
}
