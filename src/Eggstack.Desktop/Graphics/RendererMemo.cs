namespace Eggstack.Desktop.Graphics;

/// <summary>
/// The OpenGL renderer the last start found, kept in the data directory: with it a start opens the
/// game's window straight away instead of asking a hidden window first, and checks the answer on
/// the real window. An unknown renderer is kept as an empty name.
/// </summary>
internal static class RendererMemo
{
    public const string FileName = "renderer.txt";

    /// <summary>The renderer's name the last start wrote, or null when none was written or it cannot be read.</summary>
    public static string? Read(string dataDirectory)
    {
        try
        {
            return File.ReadAllText(Path.Combine(dataDirectory, FileName)).Trim();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Keeps <paramref name="rendererName"/> (null: unknown) for the next start; a memo that cannot be written is only a slower next start.</summary>
    public static void Write(string dataDirectory, string? rendererName)
    {
        try
        {
            File.WriteAllText(Path.Combine(dataDirectory, FileName), (rendererName ?? "") + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
