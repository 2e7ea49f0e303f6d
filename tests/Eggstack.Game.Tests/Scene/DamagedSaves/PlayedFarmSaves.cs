using System.Text;
using Eggstack.Engine.Platform;
using Eggstack.Game.Economy;
using Eggstack.Game.Lines;
using Eggstack.Game.Numbers;
using Eggstack.Game.Save;
using States = Eggstack.Game.Lines.ProductionLineStateMachine.ProductionLineStates;

namespace Eggstack.Game.Tests.Scene.DamagedSaves;

/// <summary>
/// The save files of a farm played for a while, made once per test class: three lines (two bought,
/// with workers), the sales line levelled, both boosts running when the game quit. Each record is kept as
/// its JSON text, by key.
/// </summary>
public sealed class PlayedFarmSaves
{
    public PlayedFarmSaves()
    {
        using var game = new GameBed();
        game.Host.RunFrames(1);
        ProductionLineController first = game.Line(0);
        game.Buy(first);
        game.Host.RunUntil(() => first.StateMachine.ActualState == States.Normal, 5);
        game.Purse.AddCurrency(new ECurrency(1, 9));
        while (first.Level.Current < 6)
            first.Level.LevelUp();
        for (int love = 0; love < 4; love++)
        {
            first.WorkerManager.AddLove(1);
            first.WorkerManager.AddWorkerUsingLove();
        }

        game.BuyAndBuild(game.Line(1));
        game.Line(1).WorkerManager.AddLove(1);
        game.Line(1).WorkerManager.AddWorkerUsingLove();
        game.SalesLine.Level.LevelUp();
        game.SalesLine.Level.LevelUp();
        game.Host.RunSeconds(5f);
        game.Scene.FindObjectOfType<FeverTime>()!.RunBoost(4);
        game.Scene.FindObjectOfType<ProfitBoost>()!.RunBoost(2);
        game.Host.RunSeconds(1f);
        Assert.Equal(3, game.Lines.productionLines.Count);
        Assert.True(first.WorkerManager.NumberOfWorkers >= 2);

        game.Host.Quit();
        QuitAt = game.Host.Clock.Now;
        var nextStart = new SaveStore(game.Host.DataDirectory, game.Host.Clock, new DebugLog(new ListLogSink()));
        foreach ((string key, byte[] file) in nextStart.CurrentRecordFiles())
            Json[key] = Encoding.UTF8.GetString(Convert.FromBase64String(Encoding.ASCII.GetString(file)));
        Assert.Contains(ProductionLinesManager.SaveKey, Json.Keys);
    }

    /// <summary>Every record's JSON, by key.</summary>
    public Dictionary<string, string> Json { get; } = [];

    /// <summary>The wall-clock moment the game quit.</summary>
    public DateTime QuitAt { get; }

    /// <summary>The keys in a fixed order, for tables of cases.</summary>
    public IReadOnlyList<string> Keys => [.. Json.Keys.Order(StringComparer.Ordinal)];
}
