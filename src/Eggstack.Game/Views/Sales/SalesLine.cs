using System.Globalization;
using Eggstack.Engine.Input;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Numbers;
using Eggstack.Game.Sales;
using Eggstack.Game.Views.Widgets;

namespace Eggstack.Game.Views.Sales;

/// <summary>
/// What the player sees and touches of the sales line: its level and the eggs in its storage on the
/// building's sign, the upgrade button beside them (its face says whether the next level is
/// affordable, and a press opens the "SalesLine" popup with this level's and the next level's
/// numbers), and a tap on the building that speeds every truck up. Sits beside the
/// <see cref="SalesLineController"/> with a collider around the building for the tap.
/// </summary>
public sealed class SalesLine : Component
{
    /// <summary>The popup the upgrade button opens.</summary>
    public const string PopupName = "SalesLine";

    private const string LevelFormat = "Level<br>{0}";

    /// <summary>Shows the sales line's level.</summary>
    public UiLabel? salesLineLevel;

    /// <summary>Shows the eggs waiting in storage.</summary>
    public UiLabel? resourcesStored;

    /// <summary>The upgrade button's picture, which shows one of the two faces below.</summary>
    public UiImage? upgradeSalesLineButton;

    /// <summary>The upgrade button's face while the next level is affordable.</summary>
    public IUiSprite? buttonAffordable;

    /// <summary>The upgrade button's face while it is not.</summary>
    public IUiSprite? buttonNotAffordable;

    private SalesLineController _controller = null!;
    private Popup? _popup;
    private SalesLinePopup? _popupView;

    /// <summary>The popup the upgrade button opened last, while it is open.</summary>
    public SalesLinePopup? OpenPopup => _popup is { IsVisible: true } ? _popupView : null;

    /// <summary>
    /// The upgrade button's press: opens the "SalesLine" popup, filled in, with its upgrade button
    /// taking the next level. Nothing when no such popup is registered.
    /// </summary>
    public void UpgradeButtonClick()
    {
        Popup? popup = Scene.Registry.Find<PopupManager>()?.Get(PopupName);
        if (popup is null)
            return;
        SalesLinePopup view = popup.GetComponent<SalesLinePopup>()
            ?? throw new InvalidOperationException($"The \"{PopupName}\" popup has no {nameof(SalesLinePopup)} on its root.");
        (_popup, _popupView) = (popup, view);
        view.Refresh(_controller);
        // The only action: a press takes the chosen levels once, however often the popup was opened.
        view.UpgradeButton?.SetClickAction(() => UpgradeChosenLevels(view));
        view.BatchSelector?.Changed += () => view.ShowBatch(_controller.Level);
        popup.Show();
    }

    /// <summary>Pays for and takes the next level (the popup's upgrade button calls it once per level it takes); nothing when the purse cannot pay.</summary>
    public void UpgradeSalesLine() => _controller.Level.LevelUp();

    protected override void OnCreated()
    {
        _controller = GetComponent<SalesLineController>()
            ?? throw new InvalidOperationException($"{this} needs a {nameof(SalesLineController)} on the same object.");
    }

    // After loading, which replaces the purse, the storage and the level: bind to the ones that hold the game.
    protected override void OnFirstFrame()
    {
        _controller.Farm.FarmCurrency.CurrencyChanged += OnCurrencyChanged;
        _controller.Storage.ResourceAmountChanged += ShowResourcesStored;
        _controller.Level.LeveledUp += OnLeveledUp;
        ShowLevel(_controller.Level.Current);
        ShowResourcesStored();
        ShowAffordability();
    }

    /// <summary>The only way to hurry the trucks: read through the controller, since a load replaces the manager.</summary>
    protected override void OnTapped(TapInfo tap) => _controller.VehicleManager.SpeedUp();

    private void OnCurrencyChanged(ECurrency currency) => ShowAffordability();

    // The chosen levels one by one, each as a single press takes it.
    private void UpgradeChosenLevels(SalesLinePopup view)
    {
        SalesLineLevel level = _controller.Level;
        view.PlannedBatch(level).TakeOneByOne(() => level.Current, () => ReferenceEquals(level, _controller.Level), UpgradeSalesLine);
    }

    private void OnLeveledUp(int level)
    {
        ShowLevel(level);
        // The purse paid before the level rose: only now is the price the next level's.
        ShowAffordability();
        // Level-ups come from the popup's button, so it is open to show the new numbers.
        OpenPopup?.Refresh(_controller);
    }

    private void ShowAffordability()
    {
        bool canAfford = _controller.Level.CanAffordLevelUp;
        if (upgradeSalesLineButton is not null)
            upgradeSalesLineButton.Sprite = canAfford ? buttonAffordable : buttonNotAffordable;
        OpenPopup?.ShowBatch(_controller.Level);
    }

    private void ShowLevel(int level)
    {
        salesLineLevel.ShowText(string.Format(CultureInfo.InvariantCulture, LevelFormat, level));
    }

    private void ShowResourcesStored()
    {
        resourcesStored.ShowAmount(_controller.Storage.ResourcesAmount.View(false), _controller.Storage.ResourcesAmount);
    }
}
