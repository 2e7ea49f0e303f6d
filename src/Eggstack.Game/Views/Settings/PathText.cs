namespace Eggstack.Game.Views.Settings;

/// <summary>Paths cut to fit a line, keeping both ends: where the folder starts and which folder it is.</summary>
public static class PathText
{
    private const string Gap = "…";

    /// <summary>
    /// <paramref name="path"/> itself when it has at most <paramref name="maxCharacters"/> characters;
    /// otherwise its start and its end around an ellipsis, that many characters in all, with the end
    /// given the odd one (the folder's own name matters most).
    /// </summary>
    public static string ShortenMiddle(string path, int maxCharacters)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxCharacters, Gap.Length + 2);
        if (path.Length <= maxCharacters)
            return path;
        int kept = maxCharacters - Gap.Length;
        int start = kept / 2;
        return string.Concat(path.AsSpan(0, start), Gap, path.AsSpan(path.Length - (kept - start)));
    }
}
