/*
 * Checks the farm in a running scene: its starting state, the turn order of unit kinds, and saving
 * and loading. Tests that need a particular record write it to the store, dispose the host and
 * launch again, so the new session finds it on disk. The bed's own configuration starts at level 2
 * with 600 coins, and those values reappear wherever no usable record exists. Many tests then add
 * income, because that shows whether the purse and the level requirement are still connected after
 * loading.
 */
using Eggstack.Game.Economy;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Tests.Economy;

public class FarmControllerTests
{
    [Fact]
    public void AFirstStartShowsTheConfiguredFarm()
    {
        using var bed = new FarmSceneBed().Launch();
        bed.Host.RunFrames(1);

        Assert.True(new ECurrency(600m, 0).IsEqual(bed.Farm.FarmCurrency.Currency));
        Assert.Equal(2, bed.Farm.FarmLevel.Current);
        // At level 2 the remaining requirement is the full one for level 3, the level being worked
        // toward.
        Assert.True(bed.Config.LevelUpRequirement(3).IsEqual(bed.Farm.FarmLevel.NextLevelRequirementRemaining));
        Assert.Equal(1m, bed.Farm.FarmCurrency.CurrencyMultiplier);
        Assert.Empty(bed.Farm.UsedUnitsID);
        Assert.Empty(bed.Farm.UnlockedUnitsID);
    }

    [Fact]
    public void EveryKindHasItsTurnBeforeAnyRepeats()
    {
        using var bed = new FarmSceneBed().Launch();
        bed.Host.RunFrames(1);
        var announced = new List<string[]>();
        // Copies the ids at the moment of the event, so later changes to the farm's list cannot
        // alter what was recorded.
        bed.Farm.UnlockedUnitsChanged += ids => announced.Add([.. ids]);

        foreach (var id in new[] { "horn", "blob", "wing" })
            bed.Farm.UnitUsed(id);
        Assert.Equal(["horn", "blob", "wing"], bed.Farm.UsedUnitsID);

        // The fourth kind completes the round: the used list empties at once, while the unlocked
        // list keeps all four in order of first use.
        bed.Farm.UnitUsed("fuzz");
        Assert.Empty(bed.Farm.UsedUnitsID);
        Assert.Equal(["horn", "blob", "wing", "fuzz"], bed.Farm.UnlockedUnitsID);
        Assert.Equal(4, announced.Count);

        // A kind may come again once the round is complete, and it becomes the first entry of the
        // new round.
        bed.Farm.UnitUsed("blob");
        Assert.Equal(["blob"], bed.Farm.UsedUnitsID);
        Assert.Equal(4, announced.Count); // already unlocked: nothing new to announce
    }

    [Fact]
    public void HandingOutAKindSavesEverythingWithinASecond()
    {
        using var bed = new FarmSceneBed().Launch();
        bed.Host.RunFrames(1);

        bed.Farm.UnitUsed("wing");
        Assert.False(bed.SaveExists(FarmController.SaveKey)); // never the farm alone, at once
        // The save is delayed, so the files appear after some running time and not within the
        // UnitUsed call. The player's file must appear as well, which shows that the whole game
        // was saved together.
        bed.Host.RunSeconds(1.1f);

        Assert.True(bed.SaveExists(FarmController.SaveKey));
        Assert.True(bed.SaveExists(PlayerManager.SaveKey));
        var saved = bed.Store.Load<FarmData>(FarmController.SaveKey);
        Assert.Equal(["wing"], saved.usedUnitsID);
        Assert.Equal(["wing"], saved.unlockedUnitsId);
    }

    [Fact]
    public void TheFarmSurvivesARestart()
    {
        using var bed = new FarmSceneBed().Launch();
        bed.Host.RunFrames(1);
        var farm = bed.Farm;
        // A billion coins meets the requirement, so that LevelUp can take the farm from 2 to 3.
        farm.FarmCurrency.AddCurrency(new ECurrency(1m, 9));
        farm.FarmLevel.LevelUp();
        farm.FarmCurrency.AddCurrency(new ECurrency(1234m, 0));
        farm.FarmCurrency.IncreaseMultiplier();
        farm.FarmCurrency.IncreaseMultiplier();
        farm.UnitUsed("horn");
        farm.UnitUsed("blob");
        // Cloned because the purse and the level change their numbers in place; a plain reference
        // would not hold the values from before the restart.
        var coins = farm.FarmCurrency.Currency.Clone();
        var remaining = farm.FarmLevel.NextLevelRequirementRemaining.Clone();

        bed.Restart(TimeSpan.FromHours(3));
        bed.Host.RunFrames(1);

        Assert.True(coins.IsEqual(bed.Farm.FarmCurrency.Currency));
        Assert.Equal(3, bed.Farm.FarmLevel.Current);
        Assert.True(remaining.IsEqual(bed.Farm.FarmLevel.NextLevelRequirementRemaining));
        // Two steps of 0.02 on top of 1.
        Assert.Equal(1.04m, bed.Farm.FarmCurrency.CurrencyMultiplier);
        Assert.Equal(["horn", "blob"], bed.Farm.UsedUnitsID);
        Assert.Equal(["horn", "blob"], bed.Farm.UnlockedUnitsID);
    }

    [Fact]
    public void IncomeAfterLoadingLowersTheLoadedRequirement()
    {
        using var bed = new FarmSceneBed().Launch();
        bed.Store.Save(new FarmData(5, new ECurrency(10m, 0), new ECurrency(700m, 0), 1.5m, [], []), FarmController.SaveKey);
        // Disposed rather than quit, since quitting saves the running game and could replace the
        // record just written.
        bed.Host.Dispose();
        bed.Launch();
        bed.Host.RunFrames(1);

        bed.Farm.FarmCurrency.AddCurrency(new ECurrency(100m, 0));

        // 100 earned × 1.5 counts toward the saved 700, not toward a fresh requirement.
        Assert.True(new ECurrency(550m, 0).IsEqual(bed.Farm.FarmLevel.NextLevelRequirementRemaining));
        // The purse gets the same 150 as the requirement loses: 10 + 150 = 160.
        Assert.True(new ECurrency(160m, 0).IsEqual(bed.Farm.FarmCurrency.Currency));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSavedFarmWinsWhicheverComesFirstLoadOrCreation(bool loadBeforeCreation)
    {
        using var bed = new FarmSceneBed().Launch();
        bed.Store.Save(new FarmData(7, new ECurrency(42m, 0), new ECurrency(9m, 0), 1.1m, ["blob"], ["blob"]), FarmController.SaveKey);
        bed.Host.Dispose();

        // The save system is left switched off so that only the farm's own call loads.
        bed.Launch((_, farm) =>
        {
            if (loadBeforeCreation)
                farm.Load();
        }, saveSystemActive: false);
        if (!loadBeforeCreation)
            bed.Farm.Load();
        bed.Host.RunFrames(1);

        Assert.Equal(7, bed.Farm.FarmLevel.Current);
        Assert.True(new ECurrency(42m, 0).IsEqual(bed.Farm.FarmCurrency.Currency));
        Assert.Equal(1.1m, bed.Farm.FarmCurrency.CurrencyMultiplier);
        bed.Farm.FarmCurrency.AddCurrency(new ECurrency(1m, 0));
        // One coin at 1.1 lowers the saved 9 to 7.9. Income counted twice would give 6.8, and
        // income not connected to the loaded level would leave 9.
        Assert.True(new ECurrency(7.9m, 0).IsEqual(bed.Farm.FarmLevel.NextLevelRequirementRemaining));
    }

    // Written by hand, as a farm saved before the list existed: the member absent, or null.
    [Theory]
    [InlineData("")]
    [InlineData(",\"unlockedUnitsId\":null")]
    public void ARecordWithoutTheUnlockedListTakesACopyOfTheUsedOne(string unlockedMember)
    {
        using var bed = new FarmSceneBed().Launch();
        // The extra member is spliced in before the closing brace and brings its own leading
        // comma, so an empty string leaves the member out and the JSON stays valid.
        string json = "{\"level\":2,\"nextLevelRequirementsRemaining\":{\"PowerOfTen\":3,\"Value\":1.0}," +
            "\"currency\":{\"PowerOfTen\":0,\"Value\":1.0},\"currencyMultiplier\":1.0,\"usedUnitsID\":[\"fuzz\",\"horn\"]" + unlockedMember + "}";
        Directory.CreateDirectory(bed.Store.SavesDirectory);
        // Save files hold Base64 of the UTF-8 JSON, so text written by hand has to be encoded the
        // same way to be readable.
        File.WriteAllText(bed.Store.PathOf(FarmController.SaveKey), Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(json)));
        bed.Host.Dispose();

        bed.Launch();

        Assert.Equal(["fuzz", "horn"], bed.Farm.UnlockedUnitsID);
        // The used list empties at the end of a round, so sharing one list could empty the
        // unlocked kinds along with it.
        Assert.NotSame(bed.Farm.UsedUnitsID, bed.Farm.UnlockedUnitsID);
    }

    // A record at such a level once loaded its coins and lists, then failed on the level and was saved over.
    [Theory]
    [InlineData(-3)]
    [InlineData(0)]
    [InlineData(FarmLevel.MaxLevel + 1)]
    [InlineData(int.MaxValue)]
    public void ARecordAtALevelOutsideTheTablesIsSetAsideWhole(int level)
    {
        using var bed = new FarmSceneBed().Launch();
        bed.Store.Save(new FarmData(level, new ECurrency(9m, 9), new ECurrency(1m, 3), 1.5m, ["fuzz"], ["fuzz"]), FarmController.SaveKey);
        bed.Host.Dispose();

        bed.Launch();
        bed.Host.RunFrames(1);

        // These are the configured starting values, so nothing of the record came through: neither
        // its coins, its multiplier of 1.5 nor its unlocked kind.
        Assert.Equal(2, bed.Farm.FarmLevel.Current);
        Assert.True(new ECurrency(600m, 0).IsEqual(bed.Farm.FarmCurrency.Currency));
        Assert.Equal(1m, bed.Farm.FarmCurrency.CurrencyMultiplier);
        Assert.Empty(bed.Farm.UnlockedUnitsID);
        // The rejected record is kept under a new name beside the saves instead of being lost, and
        // the log gives the level that was refused.
        Assert.Single(Directory.GetFiles(bed.Store.SavesDirectory, FarmController.SaveKey + ".json.unreadable-*"));
        Assert.Contains(bed.Host.LogSink.Entries, e => e.Message.Contains($"level: {level} is not a farm level", StringComparison.Ordinal));
    }

    [Fact]
    public void LoadingAgainDuringPlayKeepsIncomeCountingTowardTheLevel()
    {
        using var bed = new FarmSceneBed().Launch();
        bed.Host.RunFrames(1);
        bed.Store.Save(new FarmData(4, new ECurrency(0m, 0), new ECurrency(300m, 0), 1m, [], []), FarmController.SaveKey);

        bed.Farm.Load();
        bed.Farm.FarmCurrency.AddCurrency(new ECurrency(100m, 0));

        // The farm has already run a frame when Load replaces its state. Exactly 100 must come off
        // the loaded 300: a lost connection would leave 300, a doubled one 100.
        Assert.True(new ECurrency(200m, 0).IsEqual(bed.Farm.FarmLevel.NextLevelRequirementRemaining));
    }
}
