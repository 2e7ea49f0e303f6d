namespace Eggstack.Engine.Platform;

/// <summary>
/// The system clipboard's text. The desktop hands in the window's clipboard; tests and headless
/// runs use a <see cref="MemoryClipboard"/>.
/// </summary>
public interface IClipboard
{
    /// <summary>Puts <paramref name="text"/> on the clipboard, replacing what was there.</summary>
    void SetText(string text);

    /// <summary>The clipboard's text; empty when it holds none.</summary>
    string GetText();
}
