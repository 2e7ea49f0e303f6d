using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Eggstack.Desktop.Platform;

/// <summary>
/// Keeps the screen from dimming, blanking or locking while the game asks for it, as a phone keeps a
/// game's screen on. On Linux it starts the X screen saver's idle time over every half minute; on
/// Windows it tells the system the display is needed until the request ends. Elsewhere it does nothing.
/// </summary>
internal sealed unsafe class ScreenKeeper : IDisposable
{
    private const uint Continuous = 0x80000000;
    private const uint SystemRequired = 0x00000001;
    private const uint DisplayRequired = 0x00000002;

    private static readonly TimeSpan ResetInterval = TimeSpan.FromSeconds(30);

    private readonly X11Connection? _x11;
    private readonly delegate* unmanaged[Stdcall]<uint, uint> _setExecutionState;
    private long _lastReset;
    private bool _held;

    /// <param name="x11">On Linux, the connection to the game's X display; the keeper holds it to the end and closes it.</param>
    public ScreenKeeper(X11Connection? x11)
    {
        _x11 = x11;
        if (OperatingSystem.IsWindows() && NativeLibrary.TryLoad("kernel32.dll", out nint kernel)
            && NativeLibrary.TryGetExport(kernel, "SetThreadExecutionState", out nint function))
            _setExecutionState = (delegate* unmanaged[Stdcall]<uint, uint>)function;
    }

    /// <summary>Called once a frame with the game's current wish.</summary>
    public void Keep(bool screenOn)
    {
        if (_x11 is not null && screenOn)
        {
            long now = Stopwatch.GetTimestamp();
            if (_lastReset == 0 || Stopwatch.GetElapsedTime(_lastReset, now) >= ResetInterval)
            {
                _x11.ResetScreenSaver();
                _lastReset = now;
            }
        }

        if (_setExecutionState != null && screenOn != _held)
        {
            _setExecutionState(screenOn ? Continuous | SystemRequired | DisplayRequired : Continuous);
            _held = screenOn;
        }
    }

    public void Dispose()
    {
        Keep(false);
        _x11?.Dispose();
    }
}
