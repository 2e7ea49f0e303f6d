using Eggstack.Engine.Ads;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Platform;
using Eggstack.Engine.Scene;
using Eggstack.Game.Economy;
using Eggstack.Game.Lines;
using Eggstack.Game.Lines.States;
using Eggstack.Game.Scene;
using States = Eggstack.Game.Lines.ProductionLineStateMachine.ProductionLineStates;

namespace Eggstack.Bench.Game;

/// <summary>
/// The shipped game scene grown into a large farm on the headless host: a number of working lines
/// (<see cref="DefaultLines"/> unless told), every one full with its fifteen workers, fever time at 4, run until eggs and trucks flow
/// steadily. Built through the game's own components, as a player would who is handed the price of
/// each step just before paying it, so the purse stays what a real farm of this size could hold.
/// </summary>
public sealed class LargeFarm : IDisposable
{
    public const int DefaultLines = 30;
    public const float FrameSeconds = 1f / 60f;

    /// <param name="lines">Full lines to build.</param>
    /// <param name="warmUpSeconds">Real seconds of play before the farm counts as steady.</param>
    /// <param name="addFirst">Adds objects to the scene before the game's own, so their hooks run first.</param>
    public LargeFarm(int lines = DefaultLines, float warmUpSeconds = 60f, Action<SceneGraph>? addFirst = null)
    {
        Lines = lines;
        Host = new HeadlessHost(seed: 2024);
        GameConfigs configs = GameConfigs.LoadShipped();
        Host.AttachAdNetwork(new AdNetwork(configs.Ads.ToNetworkConfig(), Host.Clock, new SeededRandom(7)));
        var builder = new GameSceneBuilder(configs);
        Host.RegisterScene(GameScene.BuildIndex, scene =>
        {
            addFirst?.Invoke(scene);
            builder.Build(scene);
        });
        Scene = Host.LoadScene(GameScene.BuildIndex);
        Host.Log.Enabled = false;
        Tick();

        var farm = Scene.FindObjectOfType<FarmController>()!;
        var stack = Scene.FindObjectOfType<ProductionLinesManager>()!;
        for (int order = 0; order < lines; order++)
        {
            ProductionLineController line = stack.productionLines[order];
            while (farm.FarmLevel.Current < line.Unlockable.UnlockedAtLevel)
            {
                farm.FarmCurrency.AddCurrency(farm.FarmLevel.NextLevelRequirementRemaining.Clone());
                farm.FarmLevel.LevelUp();
            }
            Tick();
            var unlocked = (Unlocked)line.StateMachine.CurrentState!;
            farm.FarmCurrency.AddCurrency(unlocked.ProductionLinePriceToBuy().Clone());
            unlocked.TryToBuyProductionLine();
            if (line.StateMachine.CurrentState is Building building)
                building.FinishAd();
            Tick();
            while (line.Level.Current < configs.WorkerManager.numberOfWorkers)
            {
                farm.FarmCurrency.AddCurrency(line.Level.LevelUpCost());
                line.Level.LevelUp();
            }
            while (line.WorkerManager.NumberOfWorkers < configs.WorkerManager.numberOfWorkers)
            {
                line.WorkerManager.AddLove(1);
                line.WorkerManager.AddWorkerUsingLove();
            }
            if (line.StateMachine.ActualState != States.Normal || !line.WorkerManager.AreWorkersMaxed)
                throw new InvalidOperationException($"Line {order} did not fill up ({line.StateMachine.ActualState}, {line.WorkerManager.NumberOfWorkers} workers).");
        }

        Host.Time.TimeScale = 4f;
        for (float t = 0f; t < warmUpSeconds; t += FrameSeconds)
            Tick();
    }

    /// <summary>How many full lines the farm has.</summary>
    public int Lines { get; }

    public HeadlessHost Host { get; }

    public SceneGraph Scene { get; }

    /// <summary>One frame of game logic: the frame loop only, nothing drawn.</summary>
    public void Tick() => Host.Tick(FrameSeconds, default);

    public void Dispose() => Host.Dispose();
}
