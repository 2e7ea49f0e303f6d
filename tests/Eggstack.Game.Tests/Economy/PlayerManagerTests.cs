/*
 * Follows the player record from creation through saving, restarting and loading on a headless
 * farm scene. A new player lives only in memory until a pause, quit or explicit Save writes it.
 * Tests run one frame after launching before they read the player, and the bed's data directory
 * carries the file across a restart.
 */
using Eggstack.Game.Economy;

namespace Eggstack.Game.Tests.Economy;

public class PlayerManagerTests
{
    [Fact]
    public void AFirstStartCreatesABracedUpperCasePlayerButDoesNotSaveItYet()
    {
        using var bed = new FarmSceneBed().Launch();

        bed.Host.RunFrames(1);

        var player = bed.Player.Player;
        Assert.NotNull(player.id);
        // 36 characters of a hyphenated GUID plus the two braces.
        Assert.Equal(38, player.id.Length);
        Assert.Matches("^\\{[0-9A-F]{8}-[0-9A-F]{4}-[0-9A-F]{4}-[0-9A-F]{4}-[0-9A-F]{12}\\}$", player.id);
        Assert.Equal(FarmSceneBed.StartDate, player.PlayingSince);
        Assert.Equal(FarmSceneBed.StartDate, player.PassiveIncomeDate);
        Assert.False(bed.SaveExists(PlayerManager.SaveKey));
    }

    [Fact]
    public void APauseStampsTheFileWithThePauseWhileMemoryKeepsTheOlderDate()
    {
        using var bed = new FarmSceneBed().Launch();
        bed.Host.RunFrames(1);
        bed.Host.AdvanceClock(TimeSpan.FromMinutes(42));

        bed.Host.Pause();

        var saved = bed.Store.Load<PlayerData>(PlayerManager.SaveKey);
        // The pause comes 42 minutes after the start, and only the saved copy carries that moment;
        // the player in memory still holds the date set at creation.
        Assert.Equal(FarmSceneBed.StartDate.AddMinutes(42), saved.PassiveIncomeDate);
        Assert.Equal(FarmSceneBed.StartDate, saved.PlayingSince);
        Assert.Equal(FarmSceneBed.StartDate, bed.Player.Player.PassiveIncomeDate);
    }

    [Fact]
    public void ARestartKeepsThePlayerAndReadsTheLastSaveDate()
    {
        using var bed = new FarmSceneBed().Launch();
        bed.Host.RunFrames(1);
        string? id = bed.Player.Player.id;
        bed.Host.AdvanceClock(TimeSpan.FromMinutes(5));

        bed.Restart(TimeSpan.FromHours(2));
        bed.Host.RunFrames(1);

        var player = bed.Player.Player;
        Assert.Equal(id, player.id);
        Assert.Equal(FarmSceneBed.StartDate, player.PlayingSince);
        // The restart saves at five minutes and launches two hours later, so the loaded date must
        // be the save's and not the new launch's. Time away can be measured from it.
        Assert.Equal(FarmSceneBed.StartDate.AddMinutes(5), player.PassiveIncomeDate);
    }

    [Fact]
    public void TheRatingFlagsAreWrittenWithTheNextSave()
    {
        using var bed = new FarmSceneBed().Launch();
        bed.Host.RunFrames(1);

        bed.Player.PlayerLikesOurGame();
        // Setting a flag does not write the file by itself; both flags reach it through the Save
        // below.
        Assert.False(bed.SaveExists(PlayerManager.SaveKey));
        bed.Player.PlayerWillingToRateOurGame();
        bed.Player.Save();

        var saved = bed.Store.Load<PlayerData>(PlayerManager.SaveKey);
        Assert.True(saved.likesTheGame);
        Assert.True(saved.ratedTheGame);
    }

    [Fact]
    public void LoadingWithoutAFileKeepsThePlayerInMemory()
    {
        using var bed = new FarmSceneBed().Launch();
        bed.Host.RunFrames(1);
        var before = bed.Player.Player;

        bed.Player.Load();

        Assert.Equal(before, bed.Player.Player);
    }
}
