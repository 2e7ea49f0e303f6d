using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Ads;
using Eggstack.Game.Lines.States;

namespace Eggstack.Game.Lines.Presenters.Plain;

/// <summary>
/// What the stand-in panels of working and upgraded lines share: their text, their buttons, and the
/// prestige reset, which is offered only through a rewarded ad.
/// </summary>
internal sealed class PlainWorkingPanel
{
    private readonly BoughtState _state;
    private readonly UiLabel? _label;
    private readonly string _tier;
    private readonly PlainAdOffer _resetAd;

    public PlainWorkingPanel(Component panel, BoughtState state, UiLabel? label, string tier)
    {
        _state = state;
        _label = label;
        _tier = tier;
        _resetAd = new PlainAdOffer(panel, AdManager.ProductionLineResetAdId);
        Refresh();
    }

    private bool CanReset => _state.IsResetButtonActive && _state.AreAllWorkersUpgraded;

    public void Refresh() => PlainPanelText.Show(_label, PlainPanelText.Describe(_state, _tier));

    public void Perform(PlainPanelAction action)
    {
        switch (action)
        {
            case PlainPanelAction.SpawnWorker:
                _state.TryToSpawnWorker();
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

    /// <summary>The reset ad was watched: the reset, after which the line moves to its next tier.</summary>
    public void RewardReset() => _state.ButtonAction();

    public void Rewarded() => _resetAd.Rewarded();
}
