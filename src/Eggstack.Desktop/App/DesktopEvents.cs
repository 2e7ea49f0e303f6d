namespace Eggstack.Desktop.App;

/// <summary>Window events the game hears about besides the pointer, raised between frames.</summary>
internal sealed class DesktopEvents
{
    /// <summary>Esc, the desktop's back button: the game closes its top popup.</summary>
    public event Action? BackPressed;

    internal void RaiseBackPressed() => BackPressed?.Invoke();
}
