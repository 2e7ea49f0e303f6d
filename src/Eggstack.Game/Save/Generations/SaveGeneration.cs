namespace Eggstack.Game.Save.Generations;

/// <summary>
/// One complete save-all, read and checked whole: every record file named by its manifest, each of
/// the right size and checksum and each Base64 of UTF-8 JSON.
/// </summary>
/// <param name="Number">The generation's number; a newer save has a larger one.</param>
/// <param name="Directory">The folder it lies in.</param>
/// <param name="Origin">What wrote it (<see cref="SaveManifest.SavedOrigin"/>, an import, an undo).</param>
/// <param name="Files">The bytes of each record file, by key.</param>
public sealed record SaveGeneration(long Number, string Directory, string Origin, IReadOnlyDictionary<string, byte[]> Files)
{
    /// <summary>The folder name of generation <paramref name="number"/>, such as "g000042".</summary>
    public static string FolderName(long number) => "g" + number.ToString("D6", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The file of <paramref name="key"/> inside this generation's folder.</summary>
    public string PathOf(string key) => Path.Combine(Directory, key + SaveManifest.RecordExtension);
}
