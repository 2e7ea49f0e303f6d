namespace Eggstack.Desktop.Platform;

/// <summary>
/// Whether a window can be opened at all, asked before raylib is: when its window system cannot
/// start (no X display on Linux), raylib carries on with no window and crashes the process instead of
/// reporting it. On Linux the game's window is an X11 one, so the question is whether the X display
/// answers; elsewhere the desktop is taken to be there.
/// </summary>
internal static class DisplayProbe
{
    /// <summary>
    /// True when a window can be tried; otherwise <paramref name="reason"/> says why not. On Linux
    /// <paramref name="connection"/> is the connection that answered, for the caller to hold while
    /// the game runs: a virtual X server resets when its last client leaves, and a window opened
    /// during the reset fails, so the check must not be that last client.
    /// </summary>
    public static bool CanOpenWindow(out X11Connection? connection, out string reason)
    {
        connection = null;
        reason = "";
        if (!OperatingSystem.IsLinux())
            return true;

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            reason = "no display: DISPLAY is not set (on a machine without a screen, run it under xvfb-run)";
            return false;
        }
        connection = X11Connection.TryOpen(out string failure);
        if (connection is null)
            reason = "no display: " + failure;
        return connection is not null;
    }
}
