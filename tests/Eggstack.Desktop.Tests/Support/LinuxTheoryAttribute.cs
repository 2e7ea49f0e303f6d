namespace Eggstack.Desktop.Tests.Support;

/// <summary>A table of cases about the X display, which only Linux asks for; skipped elsewhere.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux())
            Skip = "The game asks for an X display on Linux only.";
    }
}
