using System.Numerics;
using Raylib_cs;

namespace Eggstack.Desktop.Graphics;

/// <summary>
/// The game's font, rendered at a few sizes so text reads well from small labels to big headers.
/// The sizes are rasterised on worker threads from before the window opens, and each goes to the GPU
/// the first time a text needs it, so the start waits only for the sizes its first frames draw.
/// Falls back to raylib's built-in font when the bundled file is missing or gives no glyphs.
/// </summary>
internal sealed class FontSet : IDisposable
{
    public const string BundledFontPath = "assets/fonts/DejaVuSans-Bold.ttf";

    /// <summary>Each atlas is twice the one before, so a drawn size is never below half its atlas.</summary>
    private static readonly int[] AtlasSizes = [16, 32, 64, 128];

    /// <summary>Extra pixels between letters per pixel of font size (the built-in font wants some).</summary>
    private const float BuiltInSpacingPerPixel = 0.1f;

    // One per atlas size (none for the built-in font); a job is cleared once its font is uploaded.
    private readonly FontAtlasJob?[]? _jobs;
    private Font[] _fonts = [];
    private int[] _baseSizes = [];
    private bool _ownsFonts;
    private float _spacingPerPixel;
    private bool _ready;

    private FontSet(FontAtlasJob?[]? jobs) => _jobs = jobs;

    /// <summary>
    /// Starts rasterising the bundled font from beside the program; needs no window. Drawing and
    /// measuring need the window open, and must happen on the thread that opened it.
    /// </summary>
    public static FontSet Load(string baseDirectory)
    {
        string path = Path.Combine(baseDirectory, BundledFontPath);
        if (!File.Exists(path))
            return new FontSet(null);

        byte[] file = File.ReadAllBytes(path);
        int[] codepoints = GameCodepoints();
        return new FontSet(AtlasSizes.Select(size => FontAtlasJob.Start(file, size, codepoints)).ToArray());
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
        for (int i = 0; i < _jobs?.Length; i++)
        {
            if (_jobs[i] is { } job)
                job.Discard();
            else if (_ownsFonts)
                Raylib.UnloadFont(_fonts[i]);
        }
    }

    private Font FontFor(float fontSize)
    {
        EnsureReady();
        int index = FontAtlasChoice.Pick(_baseSizes, fontSize);
        if (_jobs?[index] is { } job)
        {
            _fonts[index] = job.Upload();
            _jobs[index] = null;
        }
        return _fonts[index];
    }

    // Decided at the first text, when the window is open: every size rasterised, or the built-in font.
    private void EnsureReady()
    {
        if (_ready)
            return;
        _ready = true;
        if (_jobs is not null && _jobs.All(job => job!.Succeeded))
        {
            _fonts = new Font[_jobs.Length];
            _baseSizes = AtlasSizes;
            _ownsFonts = true;
            return;
        }

        if (_jobs is not null)
        {
            foreach (FontAtlasJob? job in _jobs)
                job!.Discard();
            Array.Clear(_jobs);
        }
        Font builtIn = Raylib.GetFontDefault();
        _fonts = [builtIn];
        _baseSizes = [builtIn.BaseSize];
        _spacingPerPixel = BuiltInSpacingPerPixel;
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
