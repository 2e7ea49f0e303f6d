namespace Eggstack.Desktop.App;

/// <summary>
/// How often the window draws. Focused, it draws every picture the screen shows (vsync paces it);
/// in the background, or in low-CPU mode, it draws rarely and sleeps between frames, so an idle
/// farm left open costs little. The game keeps its own pace either way: the frame loop hands it
/// all the time that passed (see <see cref="LongestFrameSeconds"/>).
/// </summary>
/// <param name="isLowCpu">Whether the player asked for low-CPU mode; read every frame, so a change applies at once.</param>
internal sealed class FramePacer(Func<bool> isLowCpu)
{
    /// <summary>Drawn frames a second while another window has the focus.</summary>
    public const int UnfocusedRate = 10;

    /// <summary>Drawn frames a second in the background in low-CPU mode.</summary>
    public const int LowCpuUnfocusedRate = 5;

    /// <summary>Drawn frames a second in front in low-CPU mode: still smooth to play.</summary>
    public const int LowCpuFocusedRate = 30;

    /// <summary>The rate assumed when the screen does not say its own (a virtual display).</summary>
    public const int FallbackScreenRate = 60;

    /// <summary>The longest frame the pacer asks for.</summary>
    public const double LongestFrameSeconds = 1.0 / LowCpuUnfocusedRate;

    /// <summary>Frames a second to draw at most; null: every frame the screen shows.</summary>
    public int? FramesPerSecond(bool focused) => (focused, isLowCpu()) switch
    {
        (true, false) => null,
        (true, true) => LowCpuFocusedRate,
        (false, false) => UnfocusedRate,
        (false, true) => LowCpuUnfocusedRate,
    };

    /// <summary>How long to sleep after a frame that began at <paramref name="frameStartSeconds"/>, before the next.</summary>
    public TimeSpan WaitAfter(double frameStartSeconds, double nowSeconds, bool focused)
    {
        if (FramesPerSecond(focused) is not { } rate)
            return TimeSpan.Zero;
        double left = frameStartSeconds + 1.0 / rate - nowSeconds;
        return left > 0.0 ? TimeSpan.FromSeconds(left) : TimeSpan.Zero;
    }

    /// <summary>The screen's own refresh rate, or <see cref="FallbackScreenRate"/> where it reports none.</summary>
    public static int ScreenRate(int reportedHz) => reportedHz > 0 ? reportedHz : FallbackScreenRate;
}
