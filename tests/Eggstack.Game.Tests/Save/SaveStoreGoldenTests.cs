/*
 * Pins the save format in both directions. The writing tests save an object and compare the
 * decoded JSON with a literal text, where member order, number form and date form all count. The
 * loading tests write JSON by hand and check what the store makes of it, including missing,
 * reordered and unknown members. The German culture writes a decimal comma, so any number
 * formatted by the current culture would give 1,7 in place of 1.7 and fail.
 */
using System.Text;
using Eggstack.Game.Economy;
using Eggstack.Game.Numbers;
using Eggstack.Game.Tests.Save.Fixtures;

namespace Eggstack.Game.Tests.Save;

/// <summary>Save files compared with texts written by hand from the file conventions, under a decimal-comma culture.</summary>
[UseCulture("de-DE")]
public sealed class SaveStoreGoldenTests : IDisposable
{
    private readonly SaveTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void FarmRecordIsBase64OfCompactJsonWithMembersInDeclarationOrder()
    {
        var farm = new TestFarmData
        {
            level = 3,
            nextLevelRequirementsRemaining = new ECurrency(1.7m, 3),
            currency = new ECurrency(1.25m, 4),
            currencyMultiplier = 1m,
            usedUnitsID = ["{0A1B}", "Ünïcode \"quoted\" <tag>"],
            unlockedUnitsId = null!,
        };
        // PowerOfTen comes before Value, and a whole decimal still gets a fraction, 1.0. Quotes
        // are escaped, but accented letters and angle brackets are written as they are, and a null
        // list is written as null, not left out.
        const string expected =
            "{\"level\":3," +
            "\"nextLevelRequirementsRemaining\":{\"PowerOfTen\":3,\"Value\":1.7}," +
            "\"currency\":{\"PowerOfTen\":4,\"Value\":1.25}," +
            "\"currencyMultiplier\":1.0," +
            "\"usedUnitsID\":[\"{0A1B}\",\"Ünïcode \\\"quoted\\\" <tag>\"]," +
            "\"unlockedUnitsId\":null}";

        _bed.Store.Save(farm, "farm");

        Assert.Equal(expected, _bed.ReadJson("farm"));
        // The whole file is exactly the padded Base64 of the UTF-8 bytes: no byte-order mark, no line break.
        Assert.Equal(Convert.ToBase64String(Encoding.UTF8.GetBytes(expected)), File.ReadAllText(_bed.PathOf("farm")));
    }

    // The game's own records, so a member moved or renamed in code cannot quietly break the files players have.
    [Fact]
    public void TheGamesFarmAndPlayerRecordsKeepTheirFileLayout()
    {
        // The constructor takes the currency second and the remaining requirement third, while the
        // file has them the other way round. The two amounts differ so that a swap shows. The 1.20
        // keeps its trailing zero because a decimal remembers its scale.
        var farm = new FarmData(4, new ECurrency(2.5m, 3), new ECurrency(1.20m, 2), 1.04m, ["bean"], ["bean", "horn"]);
        // likesTheGame is left unset and must still be written, as false. The added 1,230,000
        // ticks of 100 nanoseconds are 0.123 seconds.
        var player = new PlayerData
        {
            id = "{0F8FAD5B-D9CB-469F-A165-70867728950E}",
            ratedTheGame = true,
            PassiveIncomeDate = new DateTime(2025, 6, 1, 12, 0, 5, DateTimeKind.Local).AddTicks(1_230_000),
            PlayingSince = new DateTime(2025, 5, 30, 8, 15, 0, DateTimeKind.Local),
        };

        _bed.Store.Save(farm, FarmController.SaveKey);
        _bed.Store.Save(player, PlayerManager.SaveKey);

        Assert.Equal(
            "{\"level\":4," +
            "\"nextLevelRequirementsRemaining\":{\"PowerOfTen\":2,\"Value\":1.20}," +
            "\"currency\":{\"PowerOfTen\":3,\"Value\":2.5}," +
            "\"currencyMultiplier\":1.04," +
            "\"usedUnitsID\":[\"bean\"]," +
            "\"unlockedUnitsId\":[\"bean\",\"horn\"]}",
            _bed.ReadJson(FarmController.SaveKey));
        Assert.Equal(
            "{\"id\":\"{0F8FAD5B-D9CB-469F-A165-70867728950E}\",\"likesTheGame\":false,\"ratedTheGame\":true," +
            "\"PassiveIncomeDate\":\"2025-06-01T12:00:05.123+02:00\",\"PlayingSince\":\"2025-05-30T08:15:00+02:00\"}",
            _bed.ReadJson(PlayerManager.SaveKey));
    }

    /// <summary>
    /// The default date has no kind, so it is written without an offset, whereas local dates carry
    /// theirs. The expected +02:00 needs a local zone two hours ahead of UTC on these March dates,
    /// and on the June and May dates of the player record.
    /// </summary>
    public static TheoryData<TestBoostData, string> Boosts => new()
    {
        {
            default,
            "{\"BoostActivationDate\":\"0001-01-01T00:00:00\",\"EndOfBoostDate\":\"0001-01-01T00:00:00\",\"IsReady\":false,\"BoostValue\":0}"
        },
        {
            new TestBoostData
            {
                // 5,890,000 ticks are 0.589 seconds, written as .589 without trailing zeros. The
                // end date has no fraction, so none is written.
                BoostActivationDate = new DateTime(2025, 3, 14, 9, 26, 53, DateTimeKind.Local).AddTicks(5_890_000),
                EndOfBoostDate = new DateTime(2025, 3, 14, 9, 56, 53, DateTimeKind.Local),
                IsReady = true,
                BoostValue = -4,
            },
            "{\"BoostActivationDate\":\"2025-03-14T09:26:53.589+02:00\",\"EndOfBoostDate\":\"2025-03-14T09:56:53+02:00\",\"IsReady\":true,\"BoostValue\":-4}"
        },
    };

    [Theory]
    [MemberData(nameof(Boosts))]
    public void BoostRecordWritesLocalDatesWithOffsetAndTheUnsetDateWithout(TestBoostData boost, string expected)
    {
        _bed.Store.Save(boost, "feverBoost");

        Assert.Equal(expected, _bed.ReadJson("feverBoost"));
    }

    [Fact]
    public void NestedRecordsWriteEnumsAsIntegersAndFloatsInShortestForm()
    {
        var lines = new TestLinesData
        {
            productionLines =
            [
                new TestLineData
                {
                    // The second line leaves stored unset and has an empty worker list, to show
                    // that null and [] stay distinct in the file.
                    order = 0,
                    state = TestLineState.Normal,
                    workerManagerData = new TestWorkersData
                    {
                        loveMeter = 2,
                        workersData = [new TestWorkerData { order = 1, x = -1.5f, y = 2f, z = 0.1f, loadCooldown = 1e-5f }],
                        workerID = "{W}",
                    },
                    isBought = true,
                    stored = new EAmount(0m, 0),
                },
                new TestLineData { order = 1, state = TestLineState.Maxed, workerManagerData = new TestWorkersData { workersData = [] } },
            ],
        };
        // States appear as their numbers, 3 for Normal and 7 for Maxed. Floats use the fewest
        // digits that read back the same, so 0.1f is 0.1, while 2f keeps a fraction as 2.0 and
        // 1e-5f becomes 1E-05.
        const string expected =
            "{\"productionLines\":[" +
            "{\"order\":0,\"state\":3,\"workerManagerData\":{\"loveMeter\":2,\"workersData\":[{\"order\":1,\"x\":-1.5,\"y\":2.0,\"z\":0.1,\"loadCooldown\":1E-05}],\"workerID\":\"{W}\"}," +
            "\"isBought\":true,\"StartBuildingDate\":\"0001-01-01T00:00:00\",\"stored\":{\"PowerOfTen\":0,\"Value\":0.0}}," +
            "{\"order\":1,\"state\":7,\"workerManagerData\":{\"loveMeter\":0,\"workersData\":[],\"workerID\":null}," +
            "\"isBought\":false,\"StartBuildingDate\":\"0001-01-01T00:00:00\",\"stored\":null}]}";

        _bed.Store.Save(lines, "productionLines");

        Assert.Equal(expected, _bed.ReadJson("productionLines"));
    }

    [Fact]
    public void StoredNumberIsNormalisedThroughItsConstructorOnLoading()
    {
        // 12.5 with power 3 is the same amount as 1.25 with power 4, the form expected after
        // loading. Members set directly, past the constructor, would keep 12.5 and 3.
        _bed.WriteJson("farm", "{\"level\":2,\"currency\":{\"PowerOfTen\":3,\"Value\":12.5}}");

        var farm = _bed.Store.Load<TestFarmData>("farm");

        Assert.IsType<ECurrency>(farm.currency);
        Assert.Equal(1.25m, farm.currency.Value);
        Assert.Equal(4, farm.currency.PowerOfTen);
    }

    [Fact]
    public void MembersMissingFromTheFileTakeZeroValues()
    {
        // A missing list or amount loads as null, not as an empty list or a zero amount, so code
        // using a loaded record has to expect null there.
        _bed.WriteJson("farm", "{\"level\":7,\"usedUnitsID\":[\"a\",\"b\"]}");

        var farm = _bed.Store.Load<TestFarmData>("farm");

        Assert.Equal(7, farm.level);
        Assert.Equal(["a", "b"], farm.usedUnitsID);
        Assert.Null(farm.unlockedUnitsId);
        Assert.Null(farm.currency);
        Assert.Equal(0m, farm.currencyMultiplier);
    }

    [Fact]
    public void MembersInAnyOrderAndUnknownMembersStillLoad()
    {
        // The unknown member holds an object and an array, so the reader must skip it as a whole,
        // however deep. The date is 07:00 in UTC, which is 09:00 at the local +02:00.
        _bed.WriteJson(
            "feverBoost",
            "{\"added\":{\"x\":[1,{\"y\":null}]},\"BoostValue\":4,\"IsReady\":true,\"EndOfBoostDate\":\"2025-03-14T12:00:00+05:00\"}");

        var boost = _bed.Store.Load<TestBoostData>("feverBoost");

        Assert.Equal(4, boost.BoostValue);
        Assert.True(boost.IsReady);
        Assert.Equal(new DateTime(2025, 3, 14, 9, 0, 0), boost.EndOfBoostDate); // the same instant, read in the local zone
        // Checked separately because comparing two DateTime values looks at their ticks and
        // ignores their kind.
        Assert.Equal(DateTimeKind.Local, boost.EndOfBoostDate.Kind);
        Assert.Equal(default, boost.BoostActivationDate);
    }

    [Fact]
    public void NumberMissingAPartTakesZeroForIt()
    {
        // Even an empty object yields an amount, zero with power 0, unlike an amount missing from
        // the file altogether, which loads as null.
        _bed.WriteJson("farm", "{\"currency\":{\"Value\":5.5},\"nextLevelRequirementsRemaining\":{}}");

        var farm = _bed.Store.Load<TestFarmData>("farm");

        Assert.Equal((5.5m, 0), (farm.currency.Value, farm.currency.PowerOfTen));
        Assert.Equal((0m, 0), (farm.nextLevelRequirementsRemaining.Value, farm.nextLevelRequirementsRemaining.PowerOfTen));
    }
}
