using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Ads;
using Eggstack.Game.Lines.States;
using Eggstack.Game.Workers.Plasma;

namespace Eggstack.Game.Lines.Presenters.Plain;

/// <summary>
/// What the stand-in panels of working and upgraded lines share: their text, their buttons, the
/// line's plasma ball (its energy, its taps), and the prestige reset, which is offered only through
/// a rewarded ad.
/// </summary>
internal sealed class PlainWorkingPanel
{
    private readonly BoughtState _state;
    private readonly UiLabel? _label;
    private readonly string _tier;
    private readonly PlainAdOffer _resetAd;
    private readonly PlasmaBallBehaviour? _plasmaBall;
    private PlasmaEnergy _energy = new(0f);

    public PlainWorkingPanel(Component panel, BoughtState state, UiLabel? label, string tier)
    {
        _state = state;
        _label = label;
        _tier = tier;
        _resetAd = new PlainAdOffer(panel, AdManager.ProductionLineResetAdId);
        // The line's ball: the bolts of its love bubbles fly to where it stands, a tap on it spawns a worker.
        if (panel.Owner.Parent?.GetComponent<FarmContainerBehaviour>() is { PlasmaBall: { } ball } container)
        {
            container.PlasmaBallPosition = ball.Transform.Position;
            _plasmaBall = ball;
            ball.PlasmaClicked += SpawnWorkerThroughBall;
            ball.PlasmaHit += OnPlasmaHit;
        }
        Refresh();
    }

    private bool CanReset => _state.IsResetButtonActive && _state.AreAllWorkersUpgraded;

    public void Refresh()
    {
        PlainPanelText.Show(_label, PlainPanelText.Describe(_state, _tier));
        _plasmaBall?.SetPlasmaState(_energy.IsReady);
    }

    /// <summary>The panel's first frame: the ball's energy starts from the love the line has by now (a fresh line's first point included).</summary>
    public void Start()
    {
        _energy = new PlasmaEnergy(_state.GetPotentialAmount());
        Refresh();
    }

    /// <summary>The panel is going: the ball no longer reports to it.</summary>
    public void Detach()
    {
        if (_plasmaBall is null)
            return;
        _plasmaBall.PlasmaClicked -= SpawnWorkerThroughBall;
        _plasmaBall.PlasmaHit -= OnPlasmaHit;
    }

    public void Perform(PlainPanelAction action)
    {
        switch (action)
        {
            case PlainPanelAction.SpawnWorker:
                SpawnWorkerThroughBall();
                break;
            // At the level cap the level button's action is the reset itself, which only the ad may give.
            case PlainPanelAction.LevelUp when !_state.IsResetButtonActive:
                _state.ButtonAction();
                break;
            case PlainPanelAction.Reset when CanReset:
                _resetAd.Show();
                break;
        }
    }

    // The Spawn button and a tap on the ball do the same: a worker if the love allows one, paid from
    // the ball's energy; the ball strikes when it held a worker's worth.
    private void SpawnWorkerThroughBall()
    {
        bool wasReady = _energy.IsReady;
        float potential = _state.GetPotentialAmount();
        _state.TryToSpawnWorker();
        if (_state.GetPotentialAmount() < potential)
            _energy.Spend();
        if (wasReady)
            _plasmaBall?.PlasmaStrike();
        Refresh();
    }

    private void OnPlasmaHit(BoltBehaviour bolt)
    {
        _energy.Add(bolt.Amount);
        if (_energy.IsReady)
            _plasmaBall?.SetPlasmaState(true);
    }

    /// <summary>The reset ad was watched: the reset, after which the line moves to its next tier.</summary>
    public void RewardReset() => _state.ButtonAction();

    public void Rewarded() => _resetAd.Rewarded();
}
