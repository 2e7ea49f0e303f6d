using Eggstack.Game.Save;

namespace Eggstack.Bench.Game;

/// <summary>
/// Writes the large farm's saves into a data directory, so the desktop program can open the same farm
/// in its window (<c>--data-dir DIR</c>) and its drawing be measured with the farm on screen. Run it with
/// <c>dotnet run -c Release --project bench/Eggstack.Bench -- --write-large-farm DIR</c>.
/// </summary>
public static class LargeFarmSaves
{
    /// <summary>Grows the farm headless, quits it (the game saves as it does on closing) and copies its saves.</summary>
    /// <returns>An error to print, or null.</returns>
    public static string? Write(string dataDirectory)
    {
        string saves = Path.Combine(Path.GetFullPath(dataDirectory), SaveStore.SavesFolderName);
        // Never write over a player's farm.
        if (Directory.Exists(saves) && Directory.EnumerateFileSystemEntries(saves).Any())
            return $"{saves} already holds saves; give an empty or new directory.";

        using var farm = new LargeFarm();
        // Saved dates are read against the desktop's real clock: stamp them now, not in the headless
        // host's fixed past, so the window does not open on a year of time away.
        farm.Host.Clock.Set(DateTime.Now);
        farm.Host.Quit();

        string from = Path.Combine(farm.Host.DataDirectory, SaveStore.SavesFolderName);
        Directory.CreateDirectory(saves);
        int copied = 0;
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string to = Path.Combine(saves, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
            copied++;
        }
        Console.WriteLine($"Wrote the large farm ({farm.Lines} full lines): {copied} save files in {saves}.");
        return null;
    }
}
