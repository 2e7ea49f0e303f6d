using Eggstack.Engine.Platform;
using Raylib_cs;

namespace Eggstack.Desktop.Platform;

/// <summary>The window's system clipboard; only usable while the window is open.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Raylib.SetClipboardText(text);
    }

    // Raylib answers null when the clipboard holds no text (an image, or nothing at all).
    public string GetText() => Raylib.GetClipboardText_() ?? "";
}
