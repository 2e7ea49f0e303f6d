using Eggstack.Game.Lines;
using Eggstack.Game.Numbers;
using Eggstack.Game.Tests.Scene;
using States = Eggstack.Game.Lines.ProductionLineStateMachine.ProductionLineStates;

namespace Eggstack.Game.Tests.Save;

/// <summary>What the real farm saves, and when: records that depend on each other always together.</summary>
public sealed class SaveMomentTests : IDisposable
{
    private readonly GameBed _game = new();

    public void Dispose() => _game.Dispose();

    private ProductionLineController First => _game.Line(0);

    [Theory]
    [InlineData(0f, false)] // nothing saved yet: the farm comes back as it was before the purchase, whole
    [InlineData(1.1f, true)]
    public void ACrashAfterANewLinesFirstWorkerArrivesKeepsTheLineAndItsPriceTogether(float secondsBeforeTheCrash, bool kept)
    {
        _game.Host.RunFrames(1);
        string? coinsBefore = _game.Purse.Currency.ToString();
        BuyTheFirstLineAndHireItsFirstMonster();
        string? coinsAfter = _game.Purse.Currency.ToString();

        _game.Host.RunSeconds(secondsBeforeTheCrash);
        _game.Restart(TimeSpan.Zero, crash: true);
        _game.Host.RunFrames(2);

        Assert.Equal(kept ? States.Normal : States.Unlocked, First.StateMachine.ActualState);
        Assert.Equal(kept ? coinsAfter : coinsBefore, _game.Purse.Currency.ToString());
    }

    [Fact]
    public void ALevelUpIsSavedWithItsPriceWithinASecond()
    {
        _game.Host.RunFrames(1);
        BuyTheFirstLineAndHireItsFirstMonster();
        _game.Purse.AddCurrency(new ECurrency(1m, 9));
        _game.Host.RunSeconds(1.1f);
        int level = First.Level.Current;

        _game.LevelUpThroughPopup(First);
        string? coins = _game.Purse.Currency.ToString();
        _game.Host.RunSeconds(1.1f);
        _game.Restart(TimeSpan.Zero, crash: true);
        _game.Host.RunFrames(2);

        Assert.Equal(level + 1, First.Level.Current);
        Assert.Equal(coins, _game.Purse.Currency.ToString());
    }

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
