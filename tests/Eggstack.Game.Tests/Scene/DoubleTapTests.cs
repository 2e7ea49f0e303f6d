/*
 * Plays each named case on two separate games and compares the farms as text. Ready brings both to
 * the same point through the case's entry in Cases, which returns two actions without running
 * them. The test then runs the first action on one farm, and both actions on the other with no
 * frame between, gives each farm one more frame, and compares what StateOf writes. The offer
 * helpers do the slow part beforehand: they move the clock, restart or pay until a popup is fully
 * visible.
 */
using System.Globalization;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Ui;
using Eggstack.Game.Distractions;
using Eggstack.Game.Economy;
using Eggstack.Game.Lines;
using Eggstack.Game.Lines.Presenters.Panels;
using Eggstack.Game.Lines.States;
using Eggstack.Game.Numbers;
using Eggstack.Game.Views.Boosts;
using Eggstack.Game.Views.Lines;
using Eggstack.Game.Views.OfflineIncome;
using Eggstack.Game.Views.Sales;
using Eggstack.Game.Workers.Plasma;
using FarmHeader = Eggstack.Game.Views.Header.Farm;

namespace Eggstack.Game.Tests.Scene;

/// <summary>
/// One tap, one payment: a purchase or reward done twice within one frame (a double click, a
/// reward reported twice) or once more after the offer was taken leaves the farm exactly as doing
/// it once does. Each case plays on two farms alike in everything else, and their states are compared.
/// </summary>
public sealed class DoubleTapTests
{
    /// <summary>A case readies a farm and returns the first action and the one that repeats or follows it.</summary>
    private delegate (Action First, Action Again) Arrange(GameBed game);

    /// <summary>
    /// An entry must stop just short of the purchase or reward, as whatever it does itself happens
    /// on both farms and is not under test. Buttons and components are looked up while arranging,
    /// so both actions of a repeated case reach the same object.
    /// </summary>
    private static readonly Dictionary<string, Arrange> Cases = new()
    {
        ["buy a line"] = game =>
        {
            // The level comes first and then the price, cloned so that the purse is not handed the
            // line's own cost object.
            game.LevelFarmTo(game.Line(0).Unlockable.UnlockedAtLevel);
            game.Purse.AddCurrency(game.Line(0).Unlockable.UnlockCost.Clone());
            game.Host.RunFrames(1);
            return Twice(Tapping(GameBed.PanelButton(game.Line(0), "Buy")));
        },
        ["level a line"] = game =>
        {
            game.BuyAndBuild(game.Line(0));
            GiveMany(game);
            Popup popup = game.OpenDetailPopup(game.Line(0));
            return Twice(Tapping(popup.GetComponent<ProductionLinePopup>()!.ButtonUpgrade!));
        },
        ["level the sales line"] = game =>
        {
            game.BuyAndBuild(game.Line(0));
            GiveMany(game);
            SalesLine view = game.Scene.FindObjectOfType<SalesLine>()!;
            view.UpgradeButtonClick();
            // The popup may not exist yet while polling, hence the null-conditional; a null stage
            // is simply not Visible, so the wait goes on.
            game.Host.RunUntil(() => view.OpenPopup?.Owner.GetComponent<Popup>()!.Stage == PopupStage.Visible, 120);
            return Twice(Tapping(view.OpenPopup!.UpgradeButton!));
        },
        ["level the farm"] = game =>
        {
            game.Purse.AddCurrency(game.Farm.FarmLevel.NextLevelRequirementRemaining.Clone());
            game.Host.RunFrames(1);
            return Twice(Tapping(Header(game).upgradeFarm!));
        },
        ["take the level reward"] = game => Twice(Tapping(LevelOffer(game).GetButton(0)!)),
        ["level reward ad reported twice"] = game =>
        {
            // Only the open offer is needed here, not its popup: the reward method is called on
            // the header directly.
            LevelOffer(game);
            return Twice(Header(game).AdRewardPlayerLevelUp);
        },
        ["level reward ad after the plain reward"] = game => (Tapping(LevelOffer(game).GetButton(0)!), Header(game).AdRewardPlayerLevelUp),
        ["take the offline income"] = game => Twice(Tapping(OfflineOffer(game).GetButton(0)!)),
        ["offline income ad reported twice"] = game =>
        {
            // The offer must come before the lookup, because it restarts the game and the
            // component has to be the one in the new scene. The case after the next relies on the
            // same order, as a tuple's items are evaluated left to right.
            OfflineOffer(game);
            return Twice(game.Scene.FindObjectOfType<PassiveIncomeBehaviour>()!.AdRewardPassiveIncome);
        },
        ["offline income ad after the plain amount"] = game =>
            (Tapping(OfflineOffer(game).GetButton(0)!), game.Scene.FindObjectOfType<PassiveIncomeBehaviour>()!.AdRewardPassiveIncome),
        ["take the mushroom's coins"] = game => Twice(Tapping(MushroomOffer(game).Popup!.GetButton(0)!)),
        ["mushroom ad reported twice"] = game => Twice(MushroomOffer(game).AdRewardDistraction),
        ["mushroom ad after its plain coins"] = game =>
        {
            // Kept in a local because both actions must concern one mushroom; a second call to the
            // helper would arrange another offer.
            Mushroom mushroom = MushroomOffer(game);
            return (Tapping(mushroom.Popup!.GetButton(0)!), mushroom.AdRewardDistraction);
        },
        ["take free fever"] = game => Twice(Tapping(BoostOffer<FeverTimeBehaviour>(game).Offer!.GetButton(FeverTimeBehaviour.FreeButtonIndex)!)),
        ["fever ad after free fever"] = game =>
        {
            FeverTimeBehaviour fever = BoostOffer<FeverTimeBehaviour>(game);
            return (Tapping(fever.Offer!.GetButton(FeverTimeBehaviour.FreeButtonIndex)!), fever.AdRewardBoostFever);
        },
        ["profit boost ad reported twice"] = game => Twice(BoostOffer<BoostTimeBehaviour>(game).AdRewardBoostProfit),
        ["finish-build ad reported twice"] = game =>
        {
            game.BuyAndBuild(game.Line(0));
            ProductionLineController line = game.Line(1);
            game.StartBuilding(line);
            game.Host.RunFrames(1);
            return Twice(line.StateMachine.CurrentState!.StateObject!.GetComponent<ProductionLineCountdownPresenter>()!.AdRewardProductionLineBuild);
        },
        ["reset ad reported twice"] = game =>
        {
            ProductionLineController line = game.Line(0);
            game.BuyAndBuild(line);
            GiveMany(game);
            var normal = Assert.IsType<Normal>(line.StateMachine.CurrentState);
            // These loops end only if each call makes progress, which is why the coins are given
            // first: an upgrade refused for want of money would repeat forever. Level, love and
            // workers are all brought to their limits before the reset is reported.
            while (!line.Level.IsMaxed)
                normal.ButtonAction();
            while (line.WorkerManager.CanCollectLove)
                line.WorkerManager.AddLove(1);
            while (!line.WorkerManager.IsMaxed)
                normal.TryToSpawnWorker();
            game.Host.RunFrames(1);
            game.OpenDetailPopup(line);
            return Twice(GameBed.WorkingPanelOf(line).AdRewardProductionLineReset);
        },
        ["spawn a worker"] = game =>
        {
            ProductionLineController line = game.Line(0);
            game.BuyAndBuild(line);
            while (line.WorkerManager.CanCollectLove)
                line.WorkerManager.AddLove(1);
            game.ClosePopups();
            PlasmaBallBehaviour ball = line.GetComponent<FarmContainerBehaviour>()!.PlasmaBall!;
            // Waits until the ball is idle and its collider enabled, so that the taps meet a ball
            // able to take them.
            game.Host.RunUntil(() => !ball.IsCasting && ball.GetComponent<Collider2D>()!.IsEnabled, 120);
            return Twice(() => game.Scene.Input.DeliverTap(ball.Owner));
        },
    };

    /// <summary>
    /// Passes only names, since a delegate would not make a readable or serializable theory
    /// argument; the test finds the entry by its name.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void DoingItTwiceInOneFrameEndsWhereDoingItOnceEnds(string name)
    {
        using var once = new GameBed();
        using var twice = new GameBed();
        (Action single, _) = Ready(once, name);
        (Action first, Action again) = Ready(twice, name);

        // No frame may run between first and again, or the repeat would no longer fall within one
        // frame. The frame afterwards lets both farms settle equally before they are compared.
        single();
        first();
        again();
        once.Host.RunFrames(1);
        twice.Host.RunFrames(1);

        Assert.Equal(StateOf(once), StateOf(twice));
    }

    /// <summary>
    /// Both farms go through this same path, so any difference at the end comes from the repeated
    /// action. The tutorial is finished before the case is arranged.
    /// </summary>
    private static (Action First, Action Again) Ready(GameBed game, string name)
    {
        game.Host.RunFrames(1);
        game.FinishTutorial();
        return Cases[name](game);
    }

    private static (Action, Action) Twice(Action action) => (action, action);

    private static Action Tapping(UiButton button) => () => button.Press();

    /// <summary>
    /// Adds 1e30 coins, so that a second upgrade is not refused merely because the first one used
    /// up the money.
    /// </summary>
    private static void GiveMany(GameBed game) => game.Purse.AddCurrency(new ECurrency(1m, 30));

    private static FarmHeader Header(GameBed game) => game.Scene.FindObjectOfType<FarmHeader>()!;

    /// <summary>
    /// Pays exactly what the next level still needs and levels up through the header, so the level
    /// itself belongs to the preparation and only its reward is left to the test.
    /// </summary>
    private static Popup LevelOffer(GameBed game)
    {
        game.Purse.AddCurrency(game.Farm.FarmLevel.NextLevelRequirementRemaining.Clone());
        Header(game).LevelUp();
        return Shown(game, Header(game).Offer);
    }

    /// <summary>
    /// Builds a line and restarts as if an hour had passed. The component is looked up after the
    /// restart, and its offer may take some frames to appear, so it is polled.
    /// </summary>
    private static Popup OfflineOffer(GameBed game)
    {
        game.BuyAndBuild(game.Line(0));
        game.Restart(TimeSpan.FromHours(1));
        var offer = game.Scene.FindObjectOfType<PassiveIncomeBehaviour>()!;
        game.Host.RunUntil(() => offer.Offer is not null, 120);
        return Shown(game, offer.Offer);
    }

    private static Mushroom MushroomOffer(GameBed game)
    {
        // Moving the clock by the spawn interval makes a mushroom due, but it appears only once
        // frames run, hence the wait before it is fetched.
        game.Host.AdvanceClock(TimeSpan.FromSeconds(game.Configs.DistractionManager.spawnIntervalInSeconds));
        game.Host.RunUntil(() => game.Scene.FindObjectOfType<Mushroom>() is not null, 120);
        Mushroom mushroom = game.Scene.FindObjectOfType<Mushroom>()!;
        mushroom.ShowPopup();
        Shown(game, mushroom.Popup);
        return mushroom;
    }

    private static TPanel BoostOffer<TPanel>(GameBed game) where TPanel : Engine.Scene.Component
    {
        TPanel panel = game.Scene.FindObjectOfType<TPanel>()!;
        var boost = panel.GetComponent<Boost>()!;
        // One second past the interval avoids landing exactly on the boundary: an interval of 60
        // moves the clock by 61.
        game.Host.AdvanceClock(TimeSpan.FromSeconds(boost.boostActivationIntervalInSeconds + 1));
        game.Host.RunUntil(() => boost.IsReady, 120);
        // The type constraint offers no ShowPopup or Offer, so each panel is handled by its own
        // case. A panel of another type would be returned with no popup opened, so a new boost
        // needs a case here.
        switch (panel)
        {
            case FeverTimeBehaviour fever:
                fever.ShowPopup();
                Shown(game, fever.Offer);
                break;
            case BoostTimeBehaviour profit:
                profit.ShowPopup();
                Shown(game, profit.Offer);
                break;
        }
        return panel;
    }

    /// <summary>
    /// A missing offer fails at once here and not later at a button lookup. Waiting for Visible
    /// means that no action runs on a popup still opening.
    /// </summary>
    private static Popup Shown(GameBed game, Popup? popup)
    {
        Assert.NotNull(popup);
        game.Host.RunUntil(() => popup.Stage == PopupStage.Visible, 120);
        return popup;
    }

    // What a purchase or reward can change: coins and multipliers, levels, lines and their workers, the game speed.
    private static string StateOf(GameBed game)
    {
        // Anything left out of this text can differ between the farms unnoticed, so a new kind of
        // reward must be added here. Invariant culture keeps the number format independent of the
        // machine; a value of 2.5 with power 3 reads "2.5e3".
        var purse = game.Purse;
        IEnumerable<string> lines = game.Lines.productionLines.Select(line => string.Create(CultureInfo.InvariantCulture,
            $"line {line.Unlockable.UnlockedAtLevel}: {line.StateMachine.ActualState} level {line.Level.Current} workers {line.WorkerManager.NumberOfWorkers} bought {line.Unlockable.IsBought} built {line.Unlockable.IsBuilt}"));
        return string.Join("\n", [
            string.Create(CultureInfo.InvariantCulture, $"coins {purse.Currency.Value}e{purse.Currency.PowerOfTen} × {purse.CurrencyMultiplier} × {purse.BoostMultiplier}"),
            string.Create(CultureInfo.InvariantCulture, $"farm level {game.Farm.FarmLevel.Current}, sales level {game.SalesLine.Level.Current}, speed {game.Scene.Time.TimeScale}"),
            .. lines,
        ]);
    }
}
