using System.Runtime.InteropServices;
using Eggstack.Desktop.Input;

namespace Eggstack.Desktop.Platform;

/// <summary>
/// The primary mouse button as the X server reports it: every press and release, through the input
/// extension's raw events on the root window (which any number of clients may hear, so the window
/// system's own handling of the button is untouched). Raw events come from anywhere on the screen;
/// the caller tells whether the pointer was over the game.
/// </summary>
internal sealed unsafe class X11ButtonEvents
{
    private const string InputLibraryName = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int PrimaryButton = 1;
    // Xlib's XEvent is a union of 24 longs; a generic event's cookie sits in it.
    private const int EventSize = 24 * sizeof(long);
    private const int CookieExtensionOffset = 32;
    private const int CookieEventTypeOffset = 36;
    private const int CookieDataOffset = 48;
    private const int RawEventDetailOffset = 56;

    private readonly nint _display;
    private readonly int _inputOpcode;
    private readonly delegate* unmanaged<nint, int> _pending;
    private readonly delegate* unmanaged<nint, byte*, int> _nextEvent;
    private readonly delegate* unmanaged<nint, byte*, int> _getEventData;
    private readonly delegate* unmanaged<nint, byte*, void> _freeEventData;

    private X11ButtonEvents(X11Connection x11, int inputOpcode)
    {
        _display = x11.Display;
        _inputOpcode = inputOpcode;
        _pending = (delegate* unmanaged<nint, int>)x11.Function("XPending");
        _nextEvent = (delegate* unmanaged<nint, byte*, int>)x11.Function("XNextEvent");
        _getEventData = (delegate* unmanaged<nint, byte*, int>)x11.Function("XGetEventData");
        _freeEventData = (delegate* unmanaged<nint, byte*, void>)x11.Function("XFreeEventData");
    }

    /// <summary>Starts listening on <paramref name="x11"/>; null when the server or the system lacks the input extension (2.1 or later).</summary>
    public static X11ButtonEvents? TryListen(X11Connection x11)
    {
        if (!NativeLibrary.TryLoad(InputLibraryName, out nint input))
            return null;
        nint display = x11.Display;
        int opcode, firstEvent, firstError;
        var queryExtension = (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)x11.Function("XQueryExtension");
        fixed (byte* name = "XInputExtension\0"u8)
        {
            if (queryExtension(display, name, &opcode, &firstEvent, &firstError) == 0)
                return null;
        }
        // Raw events reach the root window for every client only from version 2.1 on.
        int major = 2, minor = 1;
        var queryVersion = (delegate* unmanaged<nint, int*, int*, int>)NativeLibrary.GetExport(input, "XIQueryVersion");
        if (queryVersion(display, &major, &minor) != 0 || (major, minor).CompareTo((2, 1)) < 0)
            return null;

        // XIEventMask: device id, mask length, mask bytes (one bit per event type).
        byte* bits = stackalloc byte[3];
        bits[RawButtonPress / 8] |= 1 << (RawButtonPress % 8);
        bits[RawButtonRelease / 8] |= 1 << (RawButtonRelease % 8);
        byte* mask = stackalloc byte[16];
        *(int*)mask = AllMasterDevices;
        *(int*)(mask + 4) = 3;
        *(byte**)(mask + 8) = bits;
        var selectEvents = (delegate* unmanaged<nint, nint, byte*, int, int>)NativeLibrary.GetExport(input, "XISelectEvents");
        var rootWindow = (delegate* unmanaged<nint, nint>)x11.Function("XDefaultRootWindow");
        if (selectEvents(display, rootWindow(display), mask, 1) != 0)
            return null;
        return new X11ButtonEvents(x11, opcode);
    }

    /// <summary>The primary button's edges since the last call; once a frame.</summary>
    public ButtonEdges Take()
    {
        bool pressed = false, released = false;
        byte* xEvent = stackalloc byte[EventSize];
        while (_pending(_display) > 0)
        {
            _nextEvent(_display, xEvent);
            if (*(int*)xEvent != GenericEvent || *(int*)(xEvent + CookieExtensionOffset) != _inputOpcode || _getEventData(_display, xEvent) == 0)
                continue;
            int type = *(int*)(xEvent + CookieEventTypeOffset);
            byte* raw = *(byte**)(xEvent + CookieDataOffset);
            if (*(int*)(raw + RawEventDetailOffset) == PrimaryButton)
            {
                pressed |= type == RawButtonPress;
                released |= type == RawButtonRelease;
            }
            _freeEventData(_display, xEvent);
        }
        return new ButtonEdges(pressed, released);
    }
}
