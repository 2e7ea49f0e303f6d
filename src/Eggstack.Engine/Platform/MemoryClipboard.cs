namespace Eggstack.Engine.Platform;

/// <summary>A clipboard that lives in memory only, for tests and runs without a window.</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string _text = "";

    /// <inheritdoc />
    public void SetText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        _text = text;
    }

    /// <inheritdoc />
    public string GetText() => _text;
}
