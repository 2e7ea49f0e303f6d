using System.Globalization;
using Eggstack.Engine.Ui;
using Eggstack.Game.Ads;
using Eggstack.Game.Economy.Batches;
using Eggstack.Game.Lines.States;
using Eggstack.Game.Views.Lines;
using Eggstack.Game.Views.Widgets;

namespace Eggstack.Game.Lines.Presenters.Working;

// The line's detail popup, opened by the level and reset buttons.
public abstract partial class WorkingPanel
{
    /// <summary>The popup the level and reset buttons open.</summary>
    public const string DetailPopupName = "ProductionLine";

    private Popup? _popup;
    private ProductionLinePopup? _popupView;

    /// <summary>The detail popup last opened by this panel, if any (it may have closed since).</summary>
    public Popup? DetailPopup => _popup;

    /// <summary>The view of the detail popup while it is open; null once it closed.</summary>
    protected ProductionLinePopup? OpenPopupView => LivePopup(_popup) is not null ? _popupView : null;

    /// <summary>The level button's and the reset button's action: opens the detail popup, asking for the reset ad when a reset is possible.</summary>
    public void LevelUpAndResetButtonAction()
    {
        _popup = Scene.Registry.Find<PopupManager>()?.Get(DetailPopupName);
        if (_popup is null)
            return;
        if (CanRequestAdvert)
            _adOffer?.Request();
        _isAdLoaded = false;
        _popupView = _popup.GetComponent<ProductionLinePopup>();
        if (_popupView is not null)
        {
            _popupView.ImageStars?.Sprite = stars;
            FillPopup(_popupView);
            _popupView.ButtonUpgrade?.SetClickAction(UpgradeBatchFromPopup);
            _popupView.BatchSelector?.Changed += SetButtonState;
            _popupView.ButtonReset?.SetClickAction(ShowResetAd);
        }
        SetButtonState();
        _popup.Show();
    }

    /// <summary>One level-up from the popup: what the upgrade button does once per level of its batch.</summary>
    protected abstract void UpgradeFromPopup();

    /// <summary>The level-ups the open popup's upgrade button takes now (one without a popup).</summary>
    protected LevelBatch PlannedBatch() => LineState.PlanLevelUps(OpenPopupView?.BatchSelector?.Size ?? LevelBatchSize.One);

    /// <summary>After a level-up: the open popup shows the new level's figures and buttons.</summary>
    protected void RefreshPopup()
    {
        if (OpenPopupView is not { } view)
            return;
        FillPopup(view);
        SetButtonState();
    }

    /// <summary>Hides the detail popup if it is still open.</summary>
    protected void HidePopup() => LivePopup(_popup)?.Hide();

    /// <summary>The loading bar of the open popup on or off; nothing without an open popup.</summary>
    protected void SwitchLoadingBar(bool on) => AdButtonInteraction.SwitchLoadingBar(LivePopup(_popup), on);

    private void ShowResetAd() => _adOffer?.Show();

    // The chosen levels one by one, each as a single press would take it, until one is not allowed.
    private void UpgradeBatchFromPopup()
    {
        BoughtState state = LineState;
        PlannedBatch().TakeOneByOne(state.GetLevel, () => state.LevelButtonTakesALevel, UpgradeFromPopup);
    }

    private void FillPopup(ProductionLinePopup view)
    {
        var state = LineState;
        view.ImageUnit?.Sprite = Portrait(state.IsUpgrading() ? MonsterWorkerSo!.monsterPremiumRow : MonsterWorkerSo!.monsterRow);
        view.LabelFarmNumber.ShowText(state.GetOrder().ToString(CultureInfo.InvariantCulture));
        view.LabelCapacity.ShowText(WorkersText());
        view.LabelLevel.ShowText(string.Create(CultureInfo.InvariantCulture, $"Level {state.GetLevel()}"));
        view.LabelProduction.ShowAmount(state.WorkerProductionActual().View(false), state.WorkerProductionActual());
        view.LabelProductionPlus.ShowAmount(state.WorkerProductionIncreaseOnNextLevel().View(false), state.WorkerProductionIncreaseOnNextLevel());
        view.LabelSpeed.ShowText(Percent(state.WorkerSpeedOnActualLevel()));
        view.LabelSpeedPlus.ShowText(Percent(state.WorkerSpeedIncreaseOnNextLevel()));
    }

    private static Popup? LivePopup(Popup? popup) => AdButtonInteraction.Live(popup);
}
