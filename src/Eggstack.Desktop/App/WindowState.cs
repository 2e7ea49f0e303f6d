namespace Eggstack.Desktop.App;

/// <summary>The window as the frame loop sees it at the start of a frame.</summary>
/// <param name="Minimised">Minimised: the application is paused.</param>
/// <param name="Focused">Has the keyboard and mouse; losing it keeps the game running.</param>
internal readonly record struct WindowState(bool Minimised, bool Focused)
{
    public static WindowState Shown => new(false, true);
}
