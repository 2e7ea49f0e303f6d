namespace Eggstack.Engine.Platform;

/// <summary>
/// Chooses the per-application data directory: an explicit override if given, else
/// <c>$XDG_DATA_HOME/eggstack</c>, else <c>~/.local/share/eggstack</c>.
/// </summary>
public static class DataDirectoryResolver
{
    /// <summary>The folder name under the user's data home.</summary>
    public const string ApplicationFolder = "eggstack";

    /// <summary>Resolves from the process environment.</summary>
    public static string Resolve(string? overridePath = null) =>
        Resolve(overridePath, Environment.GetEnvironmentVariable);

    /// <summary>
    /// Resolves with <paramref name="getEnvironmentVariable"/> standing in for the environment.
    /// A relative <c>XDG_DATA_HOME</c> is ignored, as the XDG base directory rules require.
    /// The result is an absolute path; the directory is not created.
    /// </summary>
    public static string Resolve(string? overridePath, Func<string, string?> getEnvironmentVariable)
    {
        ArgumentNullException.ThrowIfNull(getEnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(overridePath))
            return Path.GetFullPath(overridePath);

        string? xdg = getEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(Path.GetFullPath(xdg), ApplicationFolder);

        string? home = getEnvironmentVariable("HOME");
        if (string.IsNullOrWhiteSpace(home) || !Path.IsPathRooted(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrWhiteSpace(home))
            throw new InvalidOperationException("Cannot find a data directory: neither XDG_DATA_HOME nor HOME is set; pass one explicitly.");
        return Path.Combine(Path.GetFullPath(home), ".local", "share", ApplicationFolder);
    }
}
