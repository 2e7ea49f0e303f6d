/*
 * Starts the game over a played farm's saves again and again, with the file of one record spoilt
 * each time. Damages combines the generators below into one that yields a key and the bytes to put
 * in its file; the test draws from it and hands each pair to DamagedStart, which writes the files,
 * plays, saves and checks. Damage to content goes through Edit, which changes the parsed JSON, and
 * then Encode, which wraps it in Base64 as a save file is; the rest spoils the JSON bytes or the
 * file text directly. The fixture's records are only read, so no case affects the next.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using CsCheck;
using Eggstack.Game.Economy;
using Eggstack.Game.Lines;
using Eggstack.Game.Sales;
using Eggstack.Game.Shell.Tutorial;
using Eggstack.Game.Tests.Support;

namespace Eggstack.Game.Tests.Scene.DamagedSaves;

/// <summary>
/// The played farm's records damaged in many ways, from a fixed seed, one record per start: every kind
/// of damage here leaves a record the game cannot use, so each must be set aside whole while the
/// other records load and the farm plays and saves without an error.
/// </summary>
public sealed class DamagedSavesFuzzTests(PlayedFarmSaves saves) : IClassFixture<PlayedFarmSaves>
{
    /// <summary>
    /// Each case is a whole game start with seconds of play, so run time grows with this number;
    /// eleven kinds of damage share it, about eleven cases each.
    /// </summary>
    private const int Cases = 120;
    private const string Lines = ProductionLinesManager.SaveKey;

    // Members whose absence the game cannot run with (a missing member reads as zero or null).
    private static readonly (string Key, string Path)[] RequiredMembers =
    [
        (FarmController.SaveKey, "level"), (FarmController.SaveKey, "currency"), (FarmController.SaveKey, "nextLevelRequirementsRemaining"),
        (PlayerManager.SaveKey, "id"), (PlayerManager.SaveKey, "PlayingSince"),
        (FeverTime.Key, "BoostValue"), (ProfitBoost.Key, "BoostValue"),
        (Lines, "productionLines"), (Lines, "productionLines.0.level"), (Lines, "productionLines.1.order"),
        (Lines, "productionLines.2.workerManagerData"), (Lines, "productionLines.0.workerManagerData.workersData"),
        (Lines, "productionLines.0.workerManagerData.workersData.1.order"),
        (SalesLineController.SaveKey, "level"), (TutorialManager.SaveKey, "steps"),
    ];

    // Keys whose record cannot be empty: "{}" is one of their damages.
    private static readonly string[] KeysWithContent = [FarmController.SaveKey, Lines, SalesLineController.SaveKey, TutorialManager.SaveKey];

    [Fact]
    public void EveryDamagedRecordIsSetAsideWholeAndTheFarmPlaysOnWithTheOthers()
    {
        Gen<(string Key, byte[] File)> damages = Damages();
        // With a fixed stream and seed, a failing case number comes back on the next run. Adding
        // or reordering generators, or changing the played records, shifts which damage each
        // number gets.
        var random = new PCG(stream: 1, seed: 20261225);
        for (int i = 0; i < Cases; i++)
        {
            (string key, byte[] file) = damages.Generate(random, null, out _);
            // The wrapper adds the case, key and file to whatever failed, since an assertion alone
            // would not tell which damage caused it. The first failure ends the loop.
            try
            {
                using var start = new DamagedStart(saves, key, file);
                start.AssertOnlyTheDamagedRecordSetAside();
                start.AssertTheOtherRecordsLoaded();
            }
            catch (Exception e)
            {
                // Min keeps the slice in range for short files: a cut can leave zero bytes, and a
                // slice past the end would throw here and hide the real failure.
                string text = Encoding.ASCII.GetString(file[..Math.Min(file.Length, 200)]);
                throw new Xunit.Sdk.XunitException($"Case {i}, \"{key}\" as \"{text}\": {e}");
            }
        }
    }

    private Gen<(string Key, byte[] File)> Damages()
    {
        // The keys come sorted, so the same random draw picks the same record on each run.
        var key = Gen.OneOf([.. saves.Keys]);
        return Gen.OneOf(
            OutOfRange(),
            Gen.OneOf(RequiredMembers).Select(m => (m.Key, Encode(Edit(m.Key, r => JsonRecord.Remove(r, m.Path))))),
            TypeSwapped(),
            Gen.Select(key, Gen.Double.Unit, (k, at) => (k, Cut(Encoding.ASCII.GetBytes(FileText(k)), at))),
            Gen.Select(key, Gen.Double.Unit, (k, at) => (k, Encode(Cut(Encoding.UTF8.GetBytes(saves.Json[k]), at)))),
            Gen.Select(key, Gen.Double.Unit, (k, at) => (k, Encode(HighBitSet(Encoding.UTF8.GetBytes(saves.Json[k]), at)))),
            Gen.Select(key, Gen.Double.Unit, (k, at) => (k, NotBase64(FileText(k), at))),
            Gen.Select(key, Gen.OneOf("null", "[]", "", "7", "\"farm\""), (k, text) => (k, Encode(Encoding.UTF8.GetBytes(text)))),
            Gen.OneOf(KeysWithContent).Select(k => (k, Encode("{}"u8.ToArray()))),
            HugeArrays(),
            DuplicatedOrders());
    }

    // A value outside what its member may hold, in each record.
    private Gen<(string, byte[])> OutOfRange()
    {
        var belowOne = Gen.Int[int.MinValue, 0];
        // Dividing by 100 gives fractions too: -1 becomes -0.01, just under zero, and -250 becomes
        // -2.5.
        var negative = Gen.Int[int.MinValue, -1].Select(v => (decimal)v / 100m);
        // Years 2000 to 9000 are left out as acceptable. The rest stay within 1 to 9999, which
        // DateTime can hold and which fill exactly the four digits Redate replaces.
        var badYear = Gen.OneOf(Gen.Int[1, 1999], Gen.Int[9001, 9999]);
        // JSON has no number literals for these, so they are written as strings.
        var badFloat = Gen.OneOf("NaN", "Infinity", "-Infinity");
        return Gen.OneOf(
            Set(FarmController.SaveKey, "level", Gen.OneOf(belowOne, Gen.Int[FarmLevel.MaxLevel + 1, int.MaxValue])),
            Set(FarmController.SaveKey, "currencyMultiplier", Gen.OneOf(Gen.Int[-100_000, 99].Select(v => v / 100m),
                Gen.Int[2, 1000].Select(v => decimal.Ceiling(ShippedConfig.Farm().MaxCurrencyMultiplier) * v), Gen.Const(7.9e27m))),
            Set(FarmController.SaveKey, "currency.Value", negative),
            Set(FarmController.SaveKey, "nextLevelRequirementsRemaining.Value", negative),
            Set(PlayerManager.SaveKey, "id", Gen.Int.Select(v => "player " + v)),
            Redate(PlayerManager.SaveKey, "PlayingSince", badYear),
            Redate(PlayerManager.SaveKey, "PassiveIncomeDate", badYear),
            Set(FeverTime.Key, "BoostValue", Gen.Int.Where(v => v is not 2 and not 4)),
            Redate(FeverTime.Key, "EndOfBoostDate", badYear),
            Set(ProfitBoost.Key, "BoostValue", Gen.Int.Where(v => v != 2)),
            Set(Lines, "productionLines.1.order", Gen.Int.Where(v => v != 1)),
            Set(Lines, "productionLines.0.level", Gen.OneOf(belowOne, Gen.Int[31, int.MaxValue])),
            Set(Lines, "productionLines.0.workerManagerData.loveMeter", Gen.OneOf(Gen.Int[int.MinValue, -1], Gen.Int[31, int.MaxValue])),
            Set(Lines, "productionLines.0.workerManagerData.workersData.0.order", Gen.OneOf(Gen.Int[int.MinValue, -1], Gen.Int[15, int.MaxValue])),
            Set(Lines, "productionLines.0.workerManagerData.workersData.1.unloadCooldown", badFloat),
            Redate(Lines, "productionLines.1.StartBuildingDate", badYear),
            Set(SalesLineController.SaveKey, "level", Gen.OneOf(belowOne, Gen.Const(int.MaxValue))),
            Set(SalesLineController.SaveKey, "resourceAmount.Value", negative),
            Set(TutorialManager.SaveKey, "tutorialStep", Gen.OneOf(Gen.Int[int.MinValue, -1], Gen.Int[TutorialManager.StepCount + 1, int.MaxValue])),
            Set(TutorialManager.SaveKey, "steps.2", Gen.Int[int.MinValue, -1]));
    }

    // Any member or item of any record given a value of another kind: a string where anything else was, and a number for a string.
    private Gen<(string, byte[])> TypeSwapped()
    {
        // Containers count as places as well as their members: "productionLines",
        // "productionLines.0" and "productionLines.0.level" can each be replaced. A record with
        // more members is therefore hit more often.
        var places = saves.Keys.SelectMany(k => JsonRecord.PathsOf(JsonNode.Parse(saves.Json[k])!).Select(p => (k, p))).ToArray();
        return Gen.OneOf(places).Select(place => (place.k, Encode(Edit(place.k, r =>
        {
            // The new value must differ in kind from the old: a level of 3 becomes "x", but text
            // becomes 7, as "x" would still be a string there. A null is not a JsonValue, so it
            // gets "x".
            bool wasText = JsonRecord.At(r, place.p) is JsonValue value && value.GetValueKind() == JsonValueKind.String;
            JsonRecord.Set(r, place.p, wasText ? 7 : "x");
        }))));
    }

    /// <summary>
    /// Lengths begin one past what is accepted. Each copied line or worker gets its own index as
    /// order, so no two clash; the steps have no such member, hence the null.
    /// </summary>
    private Gen<(string, byte[])> HugeArrays() => Gen.OneOf(
        Gen.Int[ProductionLineConfig.MaxLines + 1, 50_000].Select(n => (Lines, Encode(Edit(Lines, r => JsonRecord.Grow(r, "productionLines", n, "order"))))),
        Gen.Int[16, 5_000].Select(n => (Lines, Encode(Edit(Lines, r => JsonRecord.Grow(r, "productionLines.0.workerManagerData.workersData", n, "order"))))),
        Gen.Int[TutorialManager.StepCount + 1, 100_000].Select(n => (TutorialManager.SaveKey, Encode(Edit(TutorialManager.SaveKey, r => JsonRecord.Grow(r, "steps", n, null))))));

    private Gen<(string, byte[])> DuplicatedOrders() => Gen.OneOf(
        Gen.Int[1, 2].Select(i => (Lines, Encode(Edit(Lines, r => JsonRecord.Set(r, $"productionLines.{i}.order", i - 1))))),
        Gen.Const((Lines, Encode(Edit(Lines, r => JsonRecord.Set(r, "productionLines.0.workerManagerData.workersData.1.order", 0))))));

    /// <summary>
    /// The JSON node is created inside the edit, once per drawn value, because a node can have only
    /// one parent.
    /// </summary>
    private Gen<(string, byte[])> Set<T>(string key, string path, Gen<T> values) =>
        values.Select(v => (key, Encode(Edit(key, r => JsonRecord.Set(r, path, JsonValue.Create(v))))));

    private Gen<(string, byte[])> Redate(string key, string path, Gen<int> years) =>
        years.Select(year => (key, Encode(Edit(key, r => JsonRecord.Redate(r, path, year)))));

    /// <summary>
    /// Parses the text anew each time, so edits never add up and the shared fixture stays as it
    /// was.
    /// </summary>
    private byte[] Edit(string key, Action<JsonNode> edit)
    {
        JsonNode record = JsonNode.Parse(saves.Json[key])!;
        edit(record);
        return Encoding.UTF8.GetBytes(record.ToJsonString());
    }

    private string FileText(string key) => DamagedStart.FileOf(saves.Json[key]);

    /// <summary>
    /// Takes bytes and not a string, because cut or high-bit bytes may not be valid UTF-8 and a
    /// trip through a string would replace them.
    /// </summary>
    private static byte[] Encode(byte[] json) => Encoding.ASCII.GetBytes(Convert.ToBase64String(json));

    /// <summary>
    /// The fraction is below 1, so at least one byte is lost: 0.5 of 101 bytes keeps 50, and 0
    /// keeps none. Base64 cut at a multiple of four still decodes, but to JSON without its end.
    /// </summary>
    private static byte[] Cut(byte[] bytes, double at) => bytes[..(int)(at * bytes.Length)];

    // A byte above 127 alone is never UTF-8, and the records are plain ASCII.
    private static byte[] HighBitSet(byte[] json, double at)
    {
        // Changes the array in place, which is fine as callers pass a fresh one from GetBytes. An
        // opening brace, 0x7B, becomes 0xFB.
        json[(int)(at * json.Length)] |= 0x80;
        return json;
    }

    private static byte[] NotBase64(string text, double at)
    {
        char[] chars = text.ToCharArray();
        // The asterisk is outside the Base64 alphabet, so decoding fails wherever it lands, while
        // the length stays the same.
        chars[(int)(at * chars.Length)] = '*';
        return Encoding.ASCII.GetBytes(chars);
    }
}
