namespace Eggstack.Game.Save;

/// <summary>
/// A save file that exists but cannot be read as its record: it cannot be opened, is not Base64, not
/// UTF-8, not JSON, or does not fit the record. By the time this is thrown the file has been set aside.
/// </summary>
public sealed class UnreadableSaveException : Exception
{
    public UnreadableSaveException(string key, string? setAsidePath, string reason, Exception? inner)
        : base(Describe(key, setAsidePath, reason), inner)
    {
        Key = key;
        SetAsidePath = setAsidePath;
    }

    /// <summary>The key of the record.</summary>
    public string Key { get; }

    /// <summary>Where the unreadable file now lies, or null when it could not be moved.</summary>
    public string? SetAsidePath { get; }

    private static string Describe(string key, string? setAsidePath, string reason) =>
        setAsidePath is null
            ? $"Save \"{key}\" is unreadable ({reason}) and could not be set aside"
            : $"Save \"{key}\" is unreadable ({reason}); kept as {Path.GetFileName(setAsidePath)}";
}
