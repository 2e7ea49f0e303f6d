using System.Globalization;
using Eggstack.Engine.Ui;
using Eggstack.Game.Lines.States;
using Eggstack.Game.Scene.Art.Monsters;
using Eggstack.Game.Views.Widgets;
using Eggstack.Game.Workers.Manager;

namespace Eggstack.Game.Lines.Presenters.Panels;

/// <summary>
/// The panel of a finished line: its premium monster, its number and its eggs per second. A maxed
/// line's level and workers no longer change, so it is drawn once.
/// </summary>
public sealed class ProductionLineMaxed : StatePresenter
{
    public UiLabel? farmNumberLabel;
    public UiLabel? crystalProfitLabel;
    public UiImage? unitIcon;

    private Maxed _state = null!;
    private MonsterWorkerSO _monsterWorkerSo = null!;

    public override void InitPresenter(ProductionLineState state) => _state = Expect<Maxed>(state);

    // After the state's own start, which fills the line's last worker slots: the profit counts them.
    protected override void OnFirstFrame()
    {
        _monsterWorkerSo = _state.GetWorkerSO();
        if (unitIcon is not null)
            unitIcon.Sprite = MonsterPortraits.Find(_monsterWorkerSo.monsterPremiumIcon);
        farmNumberLabel.ShowText(_state.GetOrder().ToString(CultureInfo.InvariantCulture));
        var profit = _state.GetProfitPerSecond();
        crystalProfitLabel.ShowAmount(profit.View(false) + "<voffset=-0.1em><size=80%>/s</voffset>", profit);
    }
}
