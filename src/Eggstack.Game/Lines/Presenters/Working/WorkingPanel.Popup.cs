using System.Globalization;
using Eggstack.Engine.Ui;
using Eggstack.Game.Ads;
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
            _popupView.ButtonUpgrade?.SetClickAction(UpgradeFromPopup);
            _popupView.ButtonReset?.SetClickAction(ShowResetAd);
        }
        SetButtonState();
        _popup.Show();
    }

    /// <summary>What the popup's upgrade button does.</summary>
    protected abstract void UpgradeFromPopup();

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

    private void FillPopup(ProductionLinePopup view)
    {
        var state = LineState;
        view.ImageUnit?.Sprite = Portrait(state.IsUpgrading() ? MonsterWorkerSo!.monsterPremiumRow : MonsterWorkerSo!.monsterRow);
        view.LabelFarmNumber.ShowText(state.GetOrder().ToString(CultureInfo.InvariantCulture));
        view.LabelCapacity.ShowText(WorkersText());
        view.LabelLevel.ShowText(string.Create(CultureInfo.InvariantCulture, $"Level {state.GetLevel()}"));
        view.LabelProduction.ShowText(state.WorkerProductionActual().View(false));
        view.LabelUpgradeCost.ShowText("<sprite=0> " + state.LevelUpCost.View(false));
        view.LabelProductionPlus.ShowText(state.WorkerProductionIncreaseOnNextLevel().View(false));
        view.LabelSpeed.ShowText(Percent(state.WorkerSpeedOnActualLevel()));
        view.LabelSpeedPlus.ShowText(Percent(state.WorkerSpeedIncreaseOnNextLevel()));
    }

    private static Popup? LivePopup(Popup? popup) => AdButtonInteraction.Live(popup);
}
