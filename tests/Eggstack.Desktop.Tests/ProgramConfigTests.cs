using Eggstack.Desktop.Tests.Support;

namespace Eggstack.Desktop.Tests;

/// <summary>The real program with a broken copy of the configuration it ships with.</summary>
public sealed class ProgramConfigTests : IDisposable
{
    private readonly string _programCopy = Path.Combine(Path.GetTempPath(), "eggstack-desktop-config", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_programCopy))
            Directory.Delete(_programCopy, recursive: true);
    }

    // farm.json is read as the first scene starts, after the window opened, so this needs a window.
    [WindowFact]
    public void ABadFarmFileEndsTheRunWithItsReasonAndExitCodeOne()
    {
        string program = DesktopProgram.CopyProgramTo(_programCopy);
        string farmFile = Path.Combine(_programCopy, "assets", "config", "farm.json");
        string text = File.ReadAllText(farmFile);
        const string shipped = "\"initialFarmLevel\": 1,";
        Assert.Contains(shipped, text);
        File.WriteAllText(farmFile, text.Replace(shipped, "\"initialFarmLevel\": 0,", StringComparison.Ordinal));

        // A screenshot run ends by itself should the bad value get through.
        var outcome = DesktopProgram.RunCopyInWindow(program,
            "--screenshot", Path.Combine(_programCopy, "shot.png"), "--frames", "5", "--data-dir", Path.Combine(_programCopy, "data"));

        Assert.True(outcome.ExitCode == 1, outcome.ToString());
        Assert.StartsWith("eggstack: farm.json: initialFarmLevel must be at least 1 (it is 0)", outcome.StandardError);
        Assert.DoesNotContain("Unhandled exception", outcome.StandardError);
    }
}
