/*
 * Runs the real program against a temporary data folder and inspects the saves it leaves there.
 * The kill test first seeds a farm, then again and again starts the game with very frequent
 * autosaves, kills it after a random delay and opens the folder as the next start would. Each
 * round builds on the saves of the round before. The other test runs export and import without a
 * window and checks exit codes, messages and the untouched save state.
 */
using System.Diagnostics;
using Eggstack.Desktop.Tests.Support;
using Eggstack.Engine.Platform;
using Eggstack.Engine.Time;
using Eggstack.Game.Economy;
using Eggstack.Game.Save;
using Eggstack.Game.Save.Generations;
using Xunit.Abstractions;

namespace Eggstack.Desktop.Tests;

/// <summary>The real program's saves under the worst a player's machine can do: a kill in the middle of a save.</summary>
public sealed class ProgramSaveTests : IDisposable
{
    /// <summary>Runs of the game, each killed with SIGKILL at its own moment.</summary>
    public const int Kills = 20;

    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "eggstack-kills", Guid.NewGuid().ToString("N"));
    private readonly ITestOutputHelper _output;

    public ProgramSaveTests(ITestOutputHelper output) => _output = output;

    public void Dispose()
    {
        if (Directory.Exists(_dataDirectory))
            Directory.Delete(_dataDirectory, recursive: true);
    }

    [WindowFact]
    public void AKillWhileTheGameSavesAgainAndAgainAlwaysLeavesAWholeSaveForTheNextStart()
    {
        Assert.True(DesktopProgram.Xvfb is not null, "CI is set but Xvfb is not installed.");
        // A real farm to start from: the game played for a few seconds, saving as it goes.
        string shot = Path.Combine(_dataDirectory, "shot.png");
        // This run must come first: listing the saves folder throws if it does not exist, and the
        // loop below needs a current generation to count from.
        var seeded = DesktopProgram.RunInWindow("--data-dir", _dataDirectory, "--screenshot", shot, "--frames", "180", "--autosave-seconds", "0.5");
        Assert.True(seeded.ExitCode == 0, seeded.ToString());
        string[] keys = [.. NextStart().CurrentGeneration!.Files.Keys];
        Assert.Contains(FarmController.SaveKey, keys);

        // A fixed seed repeats the same delays in each test run, though where in a save the kill
        // falls still depends on the machine.
        var moments = new Random(20261225);
        int killedMidWrite = 0, savedBeforeTheKill = 0;
        using var display = VirtualDisplay.Start();
        for (int run = 0; run < Kills; run++)
        {
            // The newest whole save before this run; only a folder with a higher number shows that
            // this run has begun to save.
            long before = NextStart().CurrentGeneration!.Number;
            using (Process game = DesktopProgram.StartOnDisplay(display.Name, "--data-dir", _dataDirectory, "--autosave-seconds", "0.02"))
            {
                // Once the farm starts saving (a generation every frame or two), the kill lands anywhere in the writing.
                var started = Stopwatch.StartNew();
                // The wait ends when a save begins, when the game exits early or after 20 seconds.
                // The check after it tells the first case from the other two.
                while (!HasSaveBegunAfter(before) && !game.HasExited && started.Elapsed < TimeSpan.FromSeconds(20))
                    Thread.Sleep(5);
                Assert.True(HasSaveBegunAfter(before), $"run {run} never began to save");
                // A further 0 to 299 milliseconds spreads the kills over several saves and their
                // separate steps.
                Thread.Sleep(TimeSpan.FromMilliseconds(moments.Next(0, 300)));
                game.Kill();
                game.WaitForExit();
            }
            // A folder still bearing the partial suffix means that the kill came before that save
            // was finished.
            if (Directory.EnumerateDirectories(SavesDirectory, "*" + SaveGenerations.PartialSuffix).Any())
                killedMidWrite++;

            SaveStore next = NextStart();
            Assert.True(next.DamagedGenerations.Count == 0, $"run {run}: {string.Join("; ", next.DamagedGenerations)}");
            SaveGeneration whole = Assert.IsType<SaveGeneration>(next.CurrentGeneration);
            // A whole save must hold the same set of files as the seeded one, so a generation that
            // lacks a file fails even if it is not reported as damaged.
            Assert.Equal(keys, whole.Files.Keys.Order(StringComparer.Ordinal).ToArray());
            if (whole.Number > before)
                savedBeforeTheKill++;
        }

        // The two counts are only reported, not asserted, since they vary with timing. They show
        // whether the kills really landed during writing.
        _output.WriteLine($"{Kills} kills while saving: {killedMidWrite} in the middle of writing a save, {savedBeforeTheKill} after one of the run's saves had landed; every next start found a whole save.");
    }

    [Fact]
    public void ExportWritesTheFarmAndAFailingImportSaysWhyExitsWithOneAndChangesNothing()
    {
        var store = NextStart();
        store.Save(new FarmData { level = 4 }, FarmController.SaveKey);
        string export = Path.Combine(_dataDirectory, "farm.txt");
        string bad = Path.Combine(_dataDirectory, "bad.txt");
        File.WriteAllText(bad, "not an export");

        var exported = DesktopProgram.RunWithoutWindow("--data-dir", _dataDirectory, "--export", export);
        var refused = DesktopProgram.RunWithoutWindow("--data-dir", _dataDirectory, "--import", bad);

        Assert.True(exported.ExitCode == 0, exported.ToString());
        Assert.True(File.Exists(export));
        Assert.True(refused.ExitCode == 1, refused.ToString());
        Assert.Contains("import failed, nothing was changed: the file is not an exported farm", refused.StandardError);
        // There is still no current generation, so neither the export nor the refused import has
        // written one.
        Assert.Null(NextStart().CurrentGeneration);
    }

    // A partial folder counts: that save has begun.
    private bool HasSaveBegunAfter(long number) =>
        Directory.EnumerateDirectories(SavesDirectory, "g*").Any(folder =>
            long.TryParse(Path.GetFileName(folder)[1..].Split('.')[0], out long found) && found > number);

    private string SavesDirectory => Path.Combine(_dataDirectory, SaveStore.SavesFolderName);

    /// <summary>
    /// A new store on each call reads the folder afresh, as a restarted game would, instead of
    /// relying on what an earlier store holds in memory.
    /// </summary>
    private SaveStore NextStart() => new(_dataDirectory, new ManualWallClock(DateTime.Now), new DebugLog(new ListLogSink()));
}
