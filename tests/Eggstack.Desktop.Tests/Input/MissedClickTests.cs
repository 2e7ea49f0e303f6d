using System.Numerics;
using Eggstack.Desktop.Input;
using Eggstack.Engine.Hosting;

namespace Eggstack.Desktop.Tests.Input;

public class MissedClickTests
{
    private static readonly Vector2 At = new(120f, 340f);

    public static TheoryData<string, PointerSnapshot, bool, bool, bool, bool> Cases => new()
    {
        // raylib saw the button up at both reads; the server saw it go down and up over the window.
        { "a click between two frames", new(At, false, 0f), true, true, true, true },
        { "a click elsewhere on the screen", new(At, false, 0f), true, true, false, false },
        // raylib saw the press itself: its release comes in a later frame, and one click must not make two taps.
        { "a press raylib saw", new(At, true, 0f, Pressed: true), true, true, true, false },
        { "a release raylib saw", new(At, false, 0f, Released: true), true, true, true, false },
        { "a press still held", new(At, false, 0f), true, false, true, false },
        { "nothing at all", new(At, false, 0f), false, false, true, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void OnlyAClickOnTheWindowThatRaylibMissedEntirelyIsPutBack(string what, PointerSnapshot window,
        bool serverPressed, bool serverReleased, bool overWindow, bool putBack)
    {
        PointerSnapshot pointer = MissedClick.Restore(window, new ButtonEdges(serverPressed, serverReleased), overWindow);

        PointerSnapshot expected = putBack ? window with { Pressed = true, Released = true } : window;
        Assert.True(expected == pointer, $"{what}: {pointer}");
    }
}
