namespace Eggstack.Desktop.Tests.Support;

/// <summary>
/// A test that opens a real window. Skipped, with the reason, where no display can be had;
/// but under CI (the CI variable set) it always runs, so a missing display fails instead of
/// quietly passing.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        bool underCi = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"));
        if (!DesktopProgram.CanOpenWindow && !underCi)
            Skip = "No X display: DISPLAY is unset and xvfb-run is not installed (apt-get install xvfb xauth).";
    }
}
