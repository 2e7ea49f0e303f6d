using System.Runtime.InteropServices;

namespace Eggstack.Desktop.Platform;

/// <summary>
/// Our own connection to the X display the game's window opens on, through the X11 client library
/// the window system loads anyway. Used before the window exists (is there a display at all?) and
/// beside it (the screen saver, the mouse button as the server saw it), never for drawing.
/// </summary>
internal sealed unsafe class X11Connection : IDisposable
{
    public const string LibraryName = "libX11.so.6";

    private readonly nint _library;
    private readonly nint _display;
    private readonly delegate* unmanaged<nint, int> _close;
    private readonly delegate* unmanaged<nint, int> _resetScreenSaver;
    private readonly delegate* unmanaged<nint, int> _flush;
    private bool _closed;

    private X11Connection(nint library, nint display)
    {
        _library = library;
        _display = display;
        _close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(library, "XCloseDisplay");
        _resetScreenSaver = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(library, "XResetScreenSaver");
        _flush = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(library, "XFlush");
    }

    /// <summary>Connects to the display DISPLAY names; null, with the reason, when the library is missing or nobody answers.</summary>
    public static X11Connection? TryOpen(out string reason)
    {
        reason = "";
        if (!NativeLibrary.TryLoad(LibraryName, out nint library))
        {
            reason = $"the X11 client library ({LibraryName}) is not installed";
            return null;
        }
        var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(library, "XOpenDisplay");
        nint display = open(null);
        if (display == 0)
        {
            NativeLibrary.Free(library);
            reason = $"the X display {Environment.GetEnvironmentVariable("DISPLAY")} does not answer";
            return null;
        }
        return new X11Connection(library, display);
    }

    /// <summary>The connection's Xlib display, for a listener that shares the connection.</summary>
    public nint Display
    {
        get
        {
            ObjectDisposedException.ThrowIf(_closed, this);
            return _display;
        }
    }

    /// <summary>A function of the X11 client library the connection was opened with.</summary>
    public nint Function(string name) => NativeLibrary.GetExport(_library, name);

    /// <summary>Starts the screen saver's idle time over, as input would.</summary>
    public void ResetScreenSaver()
    {
        ObjectDisposedException.ThrowIf(_closed, this);
        _resetScreenSaver(_display);
        _flush(_display);
    }

    public void Dispose()
    {
        if (_closed)
            return;
        _closed = true;
        _close(_display);
        NativeLibrary.Free(_library);
    }
}
