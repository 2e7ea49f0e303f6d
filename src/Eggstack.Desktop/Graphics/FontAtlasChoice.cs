namespace Eggstack.Desktop.Graphics;

/// <summary>Which pre-rendered size of the font to draw a given text size from.</summary>
internal static class FontAtlasChoice
{
    /// <summary>
    /// The smallest atlas at least as large as <paramref name="fontSize"/>, so glyphs are only ever
    /// scaled down (at most by half between neighbouring sizes), which the mipmapped filter keeps
    /// sharp; past the largest atlas, the largest.
    /// </summary>
    /// <param name="baseSizes">Atlas pixel sizes, ascending.</param>
    /// <param name="fontSize">The size the text is drawn at, in pixels.</param>
    public static int Pick(IReadOnlyList<int> baseSizes, float fontSize)
    {
        for (int i = 0; i < baseSizes.Count; i++)
        {
            if (baseSizes[i] >= fontSize)
                return i;
        }
        return baseSizes.Count - 1;
    }
}
