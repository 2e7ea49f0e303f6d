/*
 * Plays the real game through its controls, then restarts it with a simulated crash or looks at
 * the saves folder. After a crash only what had reached the disk comes back, so comparing levels,
 * coins and unlocked kinds before and after shows which changes were saved together. The waits
 * between steps are set around the spacing of requested saves, about a second.
 */
using Eggstack.Game.Lines;
using Eggstack.Game.Numbers;
using Eggstack.Game.Save;
using Eggstack.Game.Shell.Tutorial;
using Eggstack.Game.Tests.Scene;
using States = Eggstack.Game.Lines.ProductionLineStateMachine.ProductionLineStates;

namespace Eggstack.Game.Tests.Save;

/// <summary>What the real farm saves, and when: records that depend on each other always together.</summary>
public sealed class SaveMomentTests : IDisposable
{
    private readonly GameBed _game = new();

    public void Dispose() => _game.Dispose();

    private ProductionLineController First => _game.Line(0);

    /// <summary>
    /// Two crashes come before a requested save is sure to have run and one comes after, so both a
    /// lost and a kept line are covered.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1.1f)]
    public void ACrashAfterANewLinesFirstWorkerArrivesKeepsTheLineAndItsPriceTogether(float secondsBeforeTheCrash)
    {
        _game.Host.RunFrames(1);
        _game.BuyAndBuild(First);
        var second = _game.Line(1);
        _game.BuyAndBuild(second);
        _game.TapPlasmaBall(second, leavePopups: true);
        Assert.Single(second.WorkerManager.Workers);
        // The farm record holds what the line cost (the farm level it needed) and the kind its monster took.
        int farmLevel = _game.Farm.FarmLevel.Current;
        int kinds = _game.Farm.UnlockedUnitsID.Count;

        _game.Host.RunSeconds(secondsBeforeTheCrash);
        _game.Restart(TimeSpan.Zero, crash: true);
        _game.Host.RunFrames(2);

        // The count is tested first because the second line may not exist after the restart.
        bool lineKept = _game.Lines.productionLines.Count > 1 && _game.Line(1).StateMachine.ActualState == States.Normal;
        // Either outcome is allowed, but not a mixture. A farm level that stayed lowered with the
        // line gone would mean a price paid for nothing, and the reverse a free line.
        Assert.Equal(lineKept, _game.Farm.FarmLevel.Current == farmLevel);
        Assert.Equal(lineKept, _game.Farm.UnlockedUnitsID.Count == kinds);
        Assert.True(lineKept || secondsBeforeTheCrash < SaveSystem.MinSecondsBetweenRequestedSaves);
    }

    [Fact]
    public void ALevelUpIsSavedWithItsPriceWithinASecond()
    {
        _game.Host.RunFrames(1);
        BuyTheFirstLineAndHireItsFirstMonster();
        _game.Purse.AddCurrency(new ECurrency(1m, 9));
        // Waiting here lets the saves asked for by the purchases finish, so the level-up below
        // depends on its own request.
        _game.Host.RunSeconds(1.1f);
        int level = First.Level.Current;

        _game.LevelUpThroughPopup(First);
        // Read after the payment, so the restart must bring back the reduced amount along with the
        // higher level.
        string? coins = _game.Purse.Currency.ToString();
        _game.Host.RunSeconds(1.1f);
        _game.Restart(TimeSpan.Zero, crash: true);
        _game.Host.RunFrames(2);

        Assert.Equal(level + 1, First.Level.Current);
        Assert.Equal(coins, _game.Purse.Currency.ToString());
    }

    [Fact]
    public void NoRecordIsEverWrittenAloneOnlyWholeSaves()
    {
        _game.Host.RunFrames(1);
        _game.Scene.FindObjectOfType<TutorialManager>()!.NextStep(0);
        BuyTheFirstLineAndHireItsFirstMonster();
        _game.Host.Pause();
        _game.Host.Resume();
        _game.Host.RunSeconds(1.1f);

        string saves = Path.Combine(_game.Host.DataDirectory, SaveStore.SavesFolderName);
        // The search stays in the top folder, where a record written alone would lie. The JSON
        // files inside the generation folders are expected and are not counted.
        Assert.Empty(Directory.GetFiles(saves, "*.json"));
        Assert.NotEmpty(Directory.GetDirectories(saves, "g*"));
    }

    [Fact]
    public void ASimulationsScheduleSavesOnceAtTheQuitAndNotWhilePlaying()
    {
        _game.Host.Services.Register(SaveSchedule.AtQuit);
        _game.Host.RunFrames(1);
        BuyTheFirstLineAndHireItsFirstMonster();
        _game.Host.Pause();
        _game.Host.Resume();
        // Runs a second past the default autosave time, so that a schedule still saving during
        // play would show up.
        _game.Host.RunSeconds((float)SaveSchedule.DefaultAutosaveSeconds + 1f);

        string saves = Path.Combine(_game.Host.DataDirectory, SaveStore.SavesFolderName);
        // With no save yet the folder may not exist, and listing a missing directory throws.
        Assert.Empty(Directory.Exists(saves) ? Directory.GetDirectories(saves, "g*") : []);
        _game.Host.Quit();
        Assert.Single(Directory.GetDirectories(saves, "g*"));
    }

    /// <summary>
    /// Leaves the first line in its normal state with exactly one worker and the popups closed. Run
    /// at least one frame before calling it.
    /// </summary>
    private void BuyTheFirstLineAndHireItsFirstMonster()
    {
        _game.TapPanelButton(First, "Buy");
        _game.Host.RunUntil(() => First.StateMachine.ActualState == States.Normal, 5);
        _game.Host.RunFrames(2);
        _game.TapPlasmaBall(First, leavePopups: true);
        Assert.Single(First.WorkerManager.Workers);
        _game.ClosePopups();
    }
}
