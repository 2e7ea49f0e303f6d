/*
 * Takes one good record from a played farm, spoils a single value in it and starts a game on the
 * result. Each entry in Cases holds the record's key, the damage and the text the error must
 * contain; the theory looks an entry up by name and runs it. DamagedStart performs the start and
 * collects the errors. After that the test checks that just this record was set aside, that the
 * others loaded, and that the owner of the spoiled one is back at its defaults.
 */
using System.Text.Json.Nodes;
using Eggstack.Game.Economy;
using Eggstack.Game.Lines;
using Eggstack.Game.Sales;

namespace Eggstack.Game.Tests.Scene.DamagedSaves;

/// <summary>
/// Records that read as JSON yet hold values the game cannot run with: each is set aside with a reason
/// that names the member and the value, its owner starts from its defaults, and the farm plays on.
/// </summary>
public sealed class DamagedRecordsTests(PlayedFarmSaves saves) : IClassFixture<PlayedFarmSaves>
{
    private const string Lines = ProductionLinesManager.SaveKey;
    /// <summary>
    /// These paths are spelled as the error messages spell them, with indices in brackets. The
    /// JsonRecord helpers take a dotted form instead, such as productionLines.0.UnlockDate.
    /// </summary>
    private const string FirstLine = "productionLines[0]";
    private const string FirstWorkers = "productionLines[0].workerManagerData";

    /// <summary>
    /// Reasons are matched as fragments, so a date needs only its year and a limit can be left off.
    /// Values often sit just past an edge: level 31 against a cap of 30, or lane 15 where lanes run
    /// from 0 to 14. An empty, null or missing line list must all read as a count of 0. The endless
    /// stop is written as a string because JSON has no infinite number. Entries are set through the
    /// indexer, so reusing a name replaces the earlier case without an error.
    /// </summary>
    private static readonly Dictionary<string, (string Key, Action<JsonNode> Damage, string Reason)> Cases = new()
    {
        ["fever at -1"] = (FeverTime.Key, r => r["BoostValue"] = -1, "BoostValue: -1 is not a factor"),
        ["fever at 0"] = (FeverTime.Key, r => r["BoostValue"] = 0, "BoostValue: 0 is not a factor"),
        ["fever at a million"] = (FeverTime.Key, r => r["BoostValue"] = 1_000_000, "BoostValue: 1000000 is not a factor"),
        ["fever at 3"] = (FeverTime.Key, r => r["BoostValue"] = 3, "BoostValue: 3 is not a factor"),
        ["fever ending in year 9500"] = (FeverTime.Key, r => JsonRecord.Redate(r, "EndOfBoostDate", 9500), "EndOfBoostDate: 9500-"),
        ["profit boost at 4"] = (ProfitBoost.Key, r => r["BoostValue"] = 4, "BoostValue: 4 is not a factor"),
        ["multiplier near decimal's limit"] = (FarmController.SaveKey, r => r["currencyMultiplier"] = 7.9e27m, "currencyMultiplier: 7900000000000000000000000000 is above"),
        ["multiplier below 1"] = (FarmController.SaveKey, r => r["currencyMultiplier"] = 0.5m, "currencyMultiplier: 0.5 is below 1"),
        ["farm without coins"] = (FarmController.SaveKey, r => r.AsObject().Remove("currency"), "currency: missing"),
        ["negative coins"] = (FarmController.SaveKey, r => r["currency"]!["Value"] = -5m, "currency.Value: -5 is below 0"),
        ["negative requirement"] = (FarmController.SaveKey, r => r["nextLevelRequirementsRemaining"]!["Value"] = -1m, "nextLevelRequirementsRemaining.Value: -1 is below 0"),
        ["a kind used twice"] = (FarmController.SaveKey, r => r["usedUnitsID"] = new JsonArray("fluffy", "fluffy"), "usedUnitsID[1]: \"fluffy\" is there twice"),
        ["player created in 1500"] = (PlayerManager.SaveKey, r => JsonRecord.Redate(r, "PlayingSince", 1500), "PlayingSince: 1500-"),
        ["player without a creation date"] = (PlayerManager.SaveKey, r => r.AsObject().Remove("PlayingSince"), "PlayingSince: the date is not set"),
        ["player id not a GUID"] = (PlayerManager.SaveKey, r => r["id"] = "me", "id: \"me\" is not a braced GUID"),
        ["no lines"] = (Lines, r => r["productionLines"] = new JsonArray(), "productionLines count: 0 is outside 1 to"),
        ["lines null"] = (Lines, r => r["productionLines"] = null, "productionLines count: 0 is outside 1 to"),
        ["lines member removed"] = (Lines, r => r.AsObject().Remove("productionLines"), "productionLines count: 0 is outside 1 to"),
        ["more lines than a farm can have"] = (Lines, r => JsonRecord.Grow(r, "productionLines", ProductionLineConfig.MaxLines + 1, "order"), $"productionLines count: {ProductionLineConfig.MaxLines + 1} is outside 1 to {ProductionLineConfig.MaxLines}"),
        ["line at order -1"] = (Lines, r => r["productionLines"]![0]!["order"] = -1, $"{FirstLine}.order: -1 is not the line's place in the stack (0)"),
        ["two lines of order 0"] = (Lines, r => r["productionLines"]![1]!["order"] = 0, "productionLines[1].order: 0 is not the line's place in the stack (1)"),
        ["line at level 0"] = (Lines, r => r["productionLines"]![0]!["level"] = 0, $"{FirstLine}.level: 0 is outside 1 to 30"),
        ["line above its cap"] = (Lines, r => r["productionLines"]![0]!["level"] = 31, $"{FirstLine}.level: 31 is outside 1 to 30"),
        ["line without workers"] = (Lines, r => r["productionLines"]![0]!.AsObject().Remove("workerManagerData"), $"{FirstLine}.workerManagerData: missing"),
        ["line bought in 1500"] = (Lines, r => JsonRecord.Redate(r, "productionLines.0.UnlockDate", 1500), $"{FirstLine}.UnlockDate: 1500-"),
        ["16 workers on 15 lanes"] = (Lines, r => JsonRecord.Grow(r, "productionLines.0.workerManagerData.workersData", 16, "order"), $"{FirstWorkers}.workersData count: 16 is outside 0 to 15"),
        ["worker off the lanes"] = (Lines, r => Workers(r)[0]!["order"] = 15, $"{FirstWorkers}.workersData[0].order: 15 is outside 0 to 14"),
        ["two workers on one lane"] = (Lines, r => Workers(r)[1]!["order"] = 0, $"{FirstWorkers}.workersData[1].order: 0 is another worker's lane too"),
        ["endless stop"] = (Lines, r => Workers(r)[0]!["loadCooldown"] = "Infinity", $"{FirstWorkers}.workersData[0]: a stop's remaining time"),
        ["negative love"] = (Lines, r => r["productionLines"]![0]!["workerManagerData"]!["loveMeter"] = -1, $"{FirstWorkers}.loveMeter: -1 is outside 0 to 30"),
        ["sales at level 0"] = (SalesLineController.SaveKey, r => r["level"] = 0, "level: 0 is outside 1 to"),
        ["sales at the last level"] = (SalesLineController.SaveKey, r => r["level"] = int.MaxValue, $"level: {int.MaxValue} is outside 1 to"),
        ["negative eggs"] = (SalesLineController.SaveKey, r => r["resourceAmount"]!["Value"] = -3m, "resourceAmount.Value: -3 is below 0"),
    };

    /// <summary>
    /// Hands the theory only names, which keeps the delegates out of the test data and gives each
    /// case a readable title.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void ARecordTheGameCannotRunWithIsSetAsideAndItsOwnerStartsFromItsDefaults(string name)
    {
        (string key, Action<JsonNode> damage, string reason) = Cases[name];
        // Parsed anew for each case, because the fixture's saves are shared by the whole class and
        // the damage changes the node in place.
        JsonNode record = JsonNode.Parse(saves.Json[key])!;
        damage(record);

        // ToJsonString escapes characters outside ASCII by default, so the record's text loses
        // nothing in this encoding.
        using var start = new DamagedStart(saves, key, System.Text.Encoding.ASCII.GetBytes(DamagedStart.FileOf(record.ToJsonString())));

        start.AssertOnlyTheDamagedRecordSetAside();
        // Exactly one error is allowed, so a single bad value must not set off complaints about
        // other records.
        Assert.Contains(reason, Assert.Single(start.Errors), StringComparison.Ordinal);
        start.AssertTheOtherRecordsLoaded();
        AssertDefaults(start.Game, key);
    }

    /// <summary>
    /// Picks one telling value per owner that differs from what the record would have brought or
    /// that only a fresh start gives. The switch has no default arm, so a case for a new key needs
    /// an arm here for its defaults to be checked.
    /// </summary>
    private void AssertDefaults(GameBed game, string key)
    {
        switch (key)
        {
            case FeverTime.Key:
                // Fever's effect is read from the game's time scale, which is 1 when no fever
                // runs.
                Assert.Equal(1f, game.Host.Time.TimeScale);
                break;
            case ProfitBoost.Key:
                Assert.Equal(1, game.Purse.BoostMultiplier);
                break;
            case FarmController.SaveKey:
                Assert.Equal((1, 1m), (game.Farm.FarmLevel.Current, game.Purse.CurrencyMultiplier));
                break;
            case PlayerManager.SaveKey:
                // A player loaded from the save would have begun before the farm was quit, so a
                // later date shows that a new one was created.
                Assert.True(game.Scene.FindObjectOfType<PlayerManager>()!.Player.PlayingSince > saves.QuitAt);
                break;
            case Lines:
                // The scene's own first line, not a stack torn down half-way.
                Assert.Equal(ProductionLineStateMachine.ProductionLineStates.Unlocked, Assert.Single(game.Lines.productionLines).StateMachine.ActualState);
                break;
            case SalesLineController.SaveKey:
                Assert.Equal(1, game.SalesLine.Level.Current);
                break;
        }
    }

    /// <summary>
    /// Cases write through the returned array, so it must be the record's own node. A played farm
    /// needs at least two workers on its first line for the shared-lane case.
    /// </summary>
    private static JsonArray Workers(JsonNode record) => JsonRecord.At(record, "productionLines.0.workerManagerData.workersData")!.AsArray();
}
