using System.Runtime.InteropServices;

namespace Eggstack.Desktop.Platform;

/// <summary>
/// Whether a window can be opened at all, asked before raylib is: when its window system cannot
/// start (no X display on Linux), raylib carries on with no window and crashes the process instead of
/// reporting it. On Linux the game's window is an X11 one, so the question is whether the X display
/// answers; elsewhere the desktop is taken to be there.
/// </summary>
internal static class DisplayProbe
{
    private const string X11Library = "libX11.so.6";

    /// <summary>True when a window can be tried; otherwise <paramref name="reason"/> says why not.</summary>
    public static bool CanOpenWindow(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux())
            return true;

        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            reason = "no display: DISPLAY is not set (on a machine without a screen, run it under xvfb-run)";
            return false;
        }
        if (!NativeLibrary.TryLoad(X11Library, out nint library))
        {
            reason = $"no display: the X11 client library ({X11Library}) is not installed";
            return false;
        }
        try
        {
            if (Connects(library))
                return true;
            reason = $"no display: the X display {display} does not answer";
            return false;
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }

    private static unsafe bool Connects(nint library)
    {
        var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(library, "XOpenDisplay");
        var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(library, "XCloseDisplay");
        nint connection = open(null);
        if (connection == 0)
            return false;
        close(connection);
        return true;
    }
}
