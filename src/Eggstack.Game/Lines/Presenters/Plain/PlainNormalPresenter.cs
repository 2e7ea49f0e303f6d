using Eggstack.Engine.Ui;
using Eggstack.Game.Ads;
using Eggstack.Game.Lines.States;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Lines.Presenters.Plain;

/// <summary>Stand-in panel of a working line: level, workers, love; buttons spawn a worker, level up, and reset by ad.</summary>
public sealed class PlainNormalPresenter : StatePresenter, IWorkingLinePresenter, IPlainPanel, IPlainAdBehaviour, IAdProductionLineReset
{
    public UiLabel? label;

    private PlainWorkingPanel? _panel;

    public override void InitPresenter(ProductionLineState state) =>
        _panel = new PlainWorkingPanel(this, Expect<Normal>(state), label, "working");

    public void UpdateAfterLevelUp(int level) => _panel?.Refresh();

    public void UpdateAfterWorkersChanged() => _panel?.Refresh();

    // Nothing on the panel depends on the coins, so a sale does not rebuild its text.
    public void UpdateAfterCurrencyChanged(ECurrency currency)
    {
    }

    public void Perform(PlainPanelAction action) => _panel?.Perform(action);

    public void AdRewardProductionLineReset() => _panel?.RewardReset();

    public void AdRewarded() => _panel?.Rewarded();

    protected override void OnFirstFrame() => _panel?.Start();

    protected override void OnDestroyed() => _panel?.Detach();
}
