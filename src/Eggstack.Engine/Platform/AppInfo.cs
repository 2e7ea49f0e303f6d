namespace Eggstack.Engine.Platform;

/// <summary>Facts about the running application that the host hands in.</summary>
public sealed class AppInfo
{
    /// <summary>Describes the application; <paramref name="dataDirectory"/> is where its files live.</summary>
    public AppInfo(string dataDirectory, string version)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataDirectory);
        ArgumentException.ThrowIfNullOrWhiteSpace(version);
        DataDirectory = dataDirectory;
        Version = version;
    }

    /// <summary>The per-application persistent data directory (absolute).</summary>
    public string DataDirectory { get; }

    /// <summary>The application's version string, as shown to the player.</summary>
    public string Version { get; }
}
