using Eggstack.Engine.Hosting;
using Eggstack.Engine.Input;

namespace Eggstack.Desktop.App;

/// <summary>
/// Turns window frames into game frames. A minimised window is the application's pause, like a
/// phone sending the game to the background: the game hears "paused" (and saves) in one last
/// frame, then gets no frames until the window is restored, and the time spent minimised is
/// never handed to it as a frame. Losing focus alone keeps the game running, but forgets a press
/// in progress: its release may come from another window, and must not count as a tap. A window
/// frame longer than the game's own longest frame (a paced background window) is handed over as
/// several game frames, so the game keeps the wall clock's pace however rarely it is drawn.
/// </summary>
internal sealed class FrameDriver
{
    private readonly GameHost _host;
    private readonly FrameTimer _timer;
    private readonly float? _fixedFrameSeconds;
    private bool _wasFocused = true;

    /// <param name="host">The game.</param>
    /// <param name="fixedFrameSeconds">Hand every frame this much time instead of the clock's (screenshot runs, for the same picture every time).</param>
    /// <param name="maxWindowFrameSeconds">
    /// The most time one window frame hands the game; longer is a stall, cut to this. Defaults to the game's own longest frame.
    /// </param>
    public FrameDriver(GameHost host, float? fixedFrameSeconds = null, float? maxWindowFrameSeconds = null)
    {
        _host = host;
        _timer = new FrameTimer(Math.Max(host.MaxFrameDelta, maxWindowFrameSeconds ?? 0f));
        _fixedFrameSeconds = fixedFrameSeconds;
    }

    /// <summary>True while the window is minimised and the game is held.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>
    /// Runs the game frame for one window frame; returns whether it ran (and so should be drawn).
    /// </summary>
    /// <param name="window">The window now.</param>
    /// <param name="nowSeconds">A steadily running clock, in seconds.</param>
    /// <param name="pointer">The mouse this frame.</param>
    /// <param name="keys">The keyboard this frame; no key touched when not given.</param>
    public bool Step(WindowState window, double nowSeconds, PointerSnapshot pointer, KeyboardFrame? keys = null)
    {
        if (window.Minimised)
        {
            if (!IsPaused)
            {
                IsPaused = true;
                _host.NotifyPaused(true);
                // The notice is delivered at the start of a frame; this one carries it, with no time passing.
                TickWithoutPress(pointer);
            }
            return false;
        }

        if (IsPaused)
        {
            IsPaused = false;
            _host.NotifyPaused(false);
            _timer.Restart();
        }
        if (_wasFocused && !window.Focused)
            _host.ActiveScene?.Input.CancelPress();
        _wasFocused = window.Focused;

        TickFor(_fixedFrameSeconds ?? _timer.Next(nowSeconds), pointer, keys ?? KeyboardFrame.None);
        return true;
    }

    /// <summary>
    /// A frame in which no game time passes (a rewarded ad covers the game, which is paused under it):
    /// the game still hears its notices, a held press is forgotten, and the time spent held is never
    /// handed to it afterwards.
    /// </summary>
    public void Hold(PointerSnapshot pointer)
    {
        TickWithoutPress(pointer);
        _timer.Restart();
    }

    /// <summary>The window is closing: the game hears "quitting" in one last frame, so it can save.</summary>
    public void Quit(PointerSnapshot pointer)
    {
        _host.NotifyQuit();
        TickWithoutPress(pointer);
    }

    /// <summary>
    /// Hands the game <paramref name="seconds"/> in as few equal frames as its longest frame allows;
    /// the pointer's and the keys' news go with the first, what is held with every one.
    /// </summary>
    private void TickFor(float seconds, PointerSnapshot pointer, KeyboardFrame keys)
    {
        int frames = Math.Max(1, (int)MathF.Ceiling(seconds / _host.MaxFrameDelta));
        float each = seconds / frames;
        _host.Tick(each, pointer, keys);
        if (frames == 1)
            return;
        PointerSnapshot heldPointer = pointer with { WheelDelta = 0f, Pressed = false, Released = false };
        KeyboardFrame heldKeys = keys.IsEmpty ? keys : new KeyboardFrame([], keys.Held, "");
        for (int i = 1; i < frames; i++)
            _host.Tick(each, heldPointer, heldKeys);
    }

    /// <summary>A frame after which a held button counts for nothing until it is let go.</summary>
    private void TickWithoutPress(PointerSnapshot pointer)
    {
        _host.ActiveScene?.Input.CancelPress();
        _host.Tick(0f, pointer);
    }
}
