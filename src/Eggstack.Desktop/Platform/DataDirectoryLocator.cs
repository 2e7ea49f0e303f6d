namespace Eggstack.Desktop.Platform;

/// <summary>
/// Finds where saves live: the directory given on the command line, else
/// <c>$XDG_DATA_HOME/eggstack</c>, else <c>~/.local/share/eggstack</c>.
/// </summary>
internal static class DataDirectoryLocator
{
    public const string ApplicationFolder = "eggstack";

    public static string Locate(string? commandLineDirectory) =>
        Locate(commandLineDirectory, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <param name="commandLineDirectory">The <c>--data-dir</c> value, if any.</param>
    /// <param name="readEnvironment">Reads an environment variable (null when unset).</param>
    /// <param name="homeDirectory">The user's home directory.</param>
    public static string Locate(string? commandLineDirectory, Func<string, string?> readEnvironment, string homeDirectory)
    {
        if (!string.IsNullOrEmpty(commandLineDirectory))
            return commandLineDirectory;

        // The XDG rules say a relative value is invalid and must be ignored.
        string? dataHome = readEnvironment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome))
            return Path.Combine(dataHome, ApplicationFolder);

        return Path.Combine(homeDirectory, ".local", "share", ApplicationFolder);
    }
}
