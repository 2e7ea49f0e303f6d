/*
 * Runs short simulations in a temporary folder and checks which states stop them and what happens
 * to the saves they start from. Two tests go through SimulationRun.Execute and read the RunResult,
 * while the third drives InvariantChecker directly against a SimulatedFarm that it breaks itself.
 * xUnit builds a new instance for each test case, so no case shares a folder with another.
 */
using Eggstack.Game.Config;
using Eggstack.Game.Scene;
using Eggstack.Sim.Run;
using Eggstack.Sim.Tests.Output;

namespace Eggstack.Sim.Tests.Run;

// A designer's copy of the configuration that leaves a new farm stuck stops the run with the state and the seed.
public sealed class RulesOfPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void AFarmWithNothingToBuyAndNoIncomeIsADeadEndAfterAMinute()
    {
        string config = CopyOfShippedConfig();
        string farm = Path.Combine(config, "farm.json");
        // The match is on exact text, spacing included. If the shipped starting amount changes,
        // nothing is replaced and the farm keeps its coins, so this string must follow farm.json.
        File.WriteAllText(farm, File.ReadAllText(farm).Replace("\"initialFarmCurrency\": \"1000\"", "\"initialFarmCurrency\": \"0\""));

        RunResult run = SimulationRun.Execute(new RunSettings("payback", 600, Seed: 9, _folder.File("run"), config));

        Assert.NotNull(run.Failure);
        Assert.Contains("dead end", run.Failure);
        Assert.Contains("seed 9", run.Failure);
        Assert.Contains("coins 0", run.Failure);
        Assert.InRange(run.SimulatedSeconds, InvariantChecker.LongestDeadEndSeconds, InvariantChecker.LongestDeadEndSeconds + 2);
    }

    [Fact]
    public void TheDesignersSavesAreCopiedAndNeverWritten()
    {
        string saves = _folder.File("designer");
        SimulationRun.Execute(new RunSettings("payback", 120, Seed: 5, _folder.File("first")));
        // Moved out of the first run's folder, so the second run reaches these saves only through
        // SavesDirectory.
        Directory.Move(Path.Combine(_folder.File("first"), SimulationRun.SavesFolder), saves);
        var before = Directory.GetFiles(saves, "*", SearchOption.AllDirectories).ToDictionary(file => file, File.ReadAllBytes);
        Assert.NotEmpty(before);

        RunResult resumed = SimulationRun.Execute(new RunSettings("payback", 60, Seed: 5, _folder.File("second"), SavesDirectory: saves));

        Assert.Null(resumed.Failure);
        Assert.True(resumed.Samples[0].Lines >= 1, "the run starts from the saved farm");
        Assert.All(before, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key)));
        // The byte comparison covers only files that existed before; the count catches added ones.
        Assert.Equal(before.Count, Directory.GetFiles(saves, "*", SearchOption.AllDirectories).Length);
    }

    public static TheoryData<string, string> BrokenFarms => new()
    {
        { "an error in the log", "an error was logged" },
        { "a pile of scene objects", "scene objects for" },
    };

    [Theory]
    [MemberData(nameof(BrokenFarms))]
    public void AFarmThatBreaksARuleStopsTheCheckNamingTheRule(string breakage, string rule)
    {
        using var farm = new SimulatedFarm(GameConfigs.LoadShipped(), _folder.File("farm"), seed: 5, adsWatched: false);
        var check = new InvariantChecker(farm);
        // The intact farm must pass first, so the throw at second 2 comes from the breakage.
        check.Check(1);

        if (breakage == "an error in the log")
            farm.Host.Services.Log.Error("a frame went wrong");
        else
            for (int i = 0; i < 10_000; i++)
                farm.Scene.CreateObject("leak");

        Assert.Contains(rule, Assert.Throws<RunFailure>(() => check.Check(2)).Message);
    }

    private string CopyOfShippedConfig()
    {
        string copy = _folder.File("config");
        Directory.CreateDirectory(copy);
        // Takes top-level files only; a configuration in subfolders would not be copied.
        foreach (string file in Directory.GetFiles(ConfigLoader.FindDirectory(AppContext.BaseDirectory)))
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        return copy;
    }

    public void Dispose() => _folder.Dispose();
}
