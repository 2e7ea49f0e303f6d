/*
 * Pins how command-line arguments become SimOptions: which values are read, which defaults fill
 * the gaps and how bad input is refused. Parse either returns complete options or throws an
 * ArgumentException whose message tells the user what is wrong. A temporary folder supplies real
 * paths, because a --config folder that does not exist is refused.
 */
using Eggstack.Sim.CommandLine;
using Eggstack.Sim.Tests.Output;

namespace Eggstack.Sim.Tests.CommandLine;

public sealed class SimOptionsParserTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void AFullCommandLineIsReadWholeAndDefaultsFillTheRest()
    {
        SimOptions options = SimOptionsParser.Parse(["--policy", "tapper", "--hours", "0.5", "--seed", "5,7", "--out", "runs", "--no-ads", "--config", _folder.Path]);
        SimOptions defaults = SimOptionsParser.Parse([]);

        // Seeds are joined into text so that they can be compared inside the tuple; the same text
        // shows that their order is kept.
        Assert.Equal(("tapper", 0.5, "5,7", "runs", false, _folder.Path), (options.Policy, options.Hours, string.Join(",", options.Seeds), options.OutDirectory, options.AdsWatched, options.ConfigDirectory));
        Assert.Equal(("payback", 1.0, "5", true, (string?)null), (defaults.Policy, defaults.Hours, string.Join(",", defaults.Seeds), defaults.AdsWatched, defaults.DataDirectory));
    }

    [Fact]
    public void CompareTakesEveryFolderUpToTheNextOption()
    {
        string a = Directory.CreateDirectory(_folder.File("a")).FullName, b = Directory.CreateDirectory(_folder.File("b")).FullName;

        SimOptions options = SimOptionsParser.Parse(["--compare", a, b, "--out", "both"]);

        // The list of folders stops at --out, so that option and its value are not taken for runs
        // to compare.
        Assert.Equal([a, b], options.Compare);
        Assert.Equal("both", options.OutDirectory);
    }

    /// <summary>
    /// Each row pairs arguments with a fragment of the expected message. "1,5" is refused for
    /// hours, so a comma is read neither as a decimal sign nor as a thousands separator, while in
    /// --seed it separates the values.
    /// </summary>
    public static TheoryData<string[], string> BadCommandLines => new()
    {
        { ["--policy", "greedy"], "unknown policy \"greedy\"" },
        { ["--hours", "-1"], "not a positive number of hours" },
        { ["--hours", "1,5"], "not a positive number of hours" },
        { ["--seed", "5,x"], "\"x\" is not a whole number" },
        { ["--seed", "5,5"], "names a seed twice" },
        { ["--config", "/no/such/folder"], "no folder" },
        { ["--compare"], "at least one run folder" },
        { ["--out"], "--out needs a value" },
        { ["--fast"], "unknown option \"--fast\"" },
    };

    [Theory]
    [MemberData(nameof(BadCommandLines))]
    public void ACommandLineItCannotUseIsRefusedSayingWhy(string[] args, string reason)
    {
        // Throws accepts this exact type only, so a derived exception such as
        // ArgumentNullException would fail the case.
        var refused = Assert.Throws<ArgumentException>(() => SimOptionsParser.Parse(args));

        Assert.Contains(reason, refused.Message);
    }

    public void Dispose() => _folder.Dispose();
}
