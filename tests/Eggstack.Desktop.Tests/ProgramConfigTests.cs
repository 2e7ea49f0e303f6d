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

    // farm.json is read as the first scene starts, after the window opened, so these need a window.
    [WindowFact]
    public void ABadFarmFileEndsTheRunWithItsReasonAndExitCodeOne() =>
        AssertRunEndsWith("\"initialFarmLevel\": 1,", "\"initialFarmLevel\": 0,", "eggstack: farm.json: initialFarmLevel must be at least 1 (it is 0)");

    [WindowFact]
    public void AFarmFileMissingAKeyEndsTheRunNamingTheKey() =>
        AssertRunEndsWith("\"initialFarmCurrency\": \"1000\",", "", "eggstack: farm.json: initialFarmCurrency is missing");

    private void AssertRunEndsWith(string shipped, string replacement, string reason)
    {
        string program = DesktopProgram.CopyProgramTo(_programCopy);
        string farmFile = Path.Combine(_programCopy, "assets", "config", "farm.json");
        string text = File.ReadAllText(farmFile);
        Assert.Contains(shipped, text);
        File.WriteAllText(farmFile, text.Replace(shipped, replacement, StringComparison.Ordinal));

        // A screenshot run ends by itself should the bad file get through.
        var outcome = DesktopProgram.RunCopyInWindow(program,
            "--screenshot", Path.Combine(_programCopy, "shot.png"), "--frames", "5", "--data-dir", Path.Combine(_programCopy, "data"));

        Assert.True(outcome.ExitCode == 1, outcome.ToString());
        Assert.StartsWith(reason, outcome.StandardError);
        Assert.DoesNotContain("Unhandled exception", outcome.StandardError);
    }
}
