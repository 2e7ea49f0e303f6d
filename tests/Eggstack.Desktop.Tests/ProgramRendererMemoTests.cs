/*
 * Starts the real program with different remembered renderer names and checks that each run draws
 * for the renderer it actually has. A first run without a memo finds out this machine's renderer,
 * which the later runs are measured against. What a run decided is read from its verbose lines on
 * stderr, and what it remembered from the memo in its data folder.
 */
using System.Text.RegularExpressions;
using Eggstack.Desktop.Graphics;
using Eggstack.Desktop.Tests.Support;

namespace Eggstack.Desktop.Tests;

/// <summary>The renderer a start remembers for the next: whatever was remembered, the window is smoothed for the renderer it really has.</summary>
public sealed partial class ProgramRendererMemoTests : IDisposable
{
    /// <summary>
    /// One name of each kind, so that a stale memo of the opposite kind can be offered whatever
    /// this machine has.
    /// </summary>
    private const string HardwareName = "AMD Radeon RX 6600 (radeonsi, navi23)";
    private const string SoftwareName = "llvmpipe (LLVM 15.0.6, 256 bits)";

    private readonly string _workDirectory =
        Path.Combine(Path.GetTempPath(), "eggstack-desktop-renderer", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_workDirectory))
            Directory.Delete(_workDirectory, recursive: true);
    }

    [WindowFact]
    public void EveryStartSmoothsForTheRendererItHasAndRemembersIt()
    {
        string renderer = RendererOfThisMachine();
        bool software = RendererProbe.IsSoftware(renderer);
        // None, the other kind of renderer (a new graphics card or driver since), and this one.
        (string Case, string? Memo)[] cases =
        [
            ("nothing remembered", null),
            ("a stale renderer remembered", software ? HardwareName : SoftwareName),
            ("this renderer remembered", renderer),
        ];

        foreach ((string name, string? memo) in cases)
        {
            // Each case has its own data folder, named after it, so a memo written by one run
            // cannot reach the next.
            string data = Path.Combine(_workDirectory, name);
            Directory.CreateDirectory(data);
            // With nothing remembered the file is left out altogether, rather than written empty.
            if (memo is not null)
                File.WriteAllText(Path.Combine(data, RendererMemo.FileName), memo + "\n");

            (string drawnFor, bool smoothed, DesktopProgram.Outcome outcome) = StartOnce(data);

            Assert.True(drawnFor == renderer && smoothed == !software, $"{name}: {outcome}");
            // The run must also replace a stale memo, so that the next start reads the right name.
            Assert.Equal(renderer, RendererMemo.Read(data));
        }
    }

    private string RendererOfThisMachine()
    {
        string data = Path.Combine(_workDirectory, "first");
        Directory.CreateDirectory(data);
        return StartOnce(data).Renderer;
    }

    private (string Renderer, bool Smoothed, DesktopProgram.Outcome Outcome) StartOnce(string data)
    {
        // The renderer line is looked for on stderr, so the run needs --verbose. One frame is
        // enough, as the screenshot run then ends by itself.
        var outcome = DesktopProgram.RunInWindow(
            "--verbose", "--screenshot", Path.Combine(data, "shot.png"), "--frames", "1", "--data-dir", data);
        Assert.True(outcome.ExitCode == 0, outcome.ToString());
        // A run reports one of two lines, and which one matches tells whether the window is
        // smoothed. If neither does, the test fails here with the run's output.
        Match software = SoftwareLine().Match(outcome.StandardError);
        if (software.Success)
            return (software.Groups[1].Value, false, outcome);
        Match smoothed = SmoothedLine().Match(outcome.StandardError);
        Assert.True(smoothed.Success, $"The run did not say how it draws.\n{outcome}");
        return (smoothed.Groups[1].Value, true, outcome);
    }

    [GeneratedRegex(@"eggstack: (.*) is a software renderer; drawing without multisampling\.")]
    private static partial Regex SoftwareLine();

    [GeneratedRegex(@"eggstack: renderer (.*); drawing with 4x multisampling\.")]
    private static partial Regex SmoothedLine();
}
