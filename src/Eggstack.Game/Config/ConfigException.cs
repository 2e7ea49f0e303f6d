namespace Eggstack.Game.Config;

/// <summary>
/// A configuration asset that is missing, is not valid JSON, or holds a bad value. Start-up stops with
/// it; the message names the file and, where there is one, the field ("farm.json: initialFarmLevel must
/// be at least 1").
/// </summary>
public sealed class ConfigException : Exception
{
    public ConfigException(string fileName, string? field, string problem, Exception? inner = null)
        : base(field is null ? $"{fileName}: {problem}" : $"{fileName}: {field} {problem}", inner)
    {
        FileName = fileName;
        Field = field;
    }

    /// <summary>The file name of the asset, e.g. "farm.json".</summary>
    public string FileName { get; }

    /// <summary>The field at fault, e.g. "initialFarmLevel" or "kinds[2].speed"; null for the whole file.</summary>
    public string? Field { get; }
}
