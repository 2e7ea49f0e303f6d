using System.Globalization;
using Eggstack.Engine.Ui;
using Eggstack.Game.Ads;
using Eggstack.Game.Economy.Batches;
using Eggstack.Game.Lines.States;
using Eggstack.Game.Numbers;
using Eggstack.Game.Scene.Art.Monsters;
using Eggstack.Game.Views.Widgets;
using Eggstack.Game.Workers.Manager;
using Eggstack.Game.Workers.Plasma;

namespace Eggstack.Game.Lines.Presenters.Working;

/// <summary>
/// What the panels of a working line and of an upgraded line share: the line's number, workers,
/// profit and level on a card, the level button that turns into the reset button at the level
/// cap, the energy the bolts bring to the line's plasma ball, the line's detail popup and the
/// prestige reset, which only a rewarded ad gives. Labels are redrawn when the model says
/// something changed, never per frame.
/// </summary>
public abstract partial class WorkingPanel : StatePresenter, IWorkingLinePresenter, IAdProductionLineReset
{
    private const string PerSecond = "<voffset=-0.1em><size=80%>/s</voffset>";

    public UiLabel? farmNumberLabel;

    /// <summary>Workers over the workers the line may have.</summary>
    public UiLabel? unitCountLabel;

    /// <summary>Eggs per second of the whole line.</summary>
    public UiLabel? crystalProfitLabel;

    /// <summary>The worker energy gathered at the plasma ball, in percent.</summary>
    public UiLabel? unitPotentialLabel;

    /// <summary>The worker energy as a bar.</summary>
    public UiImage? progressBar;

    /// <summary>The level button's face.</summary>
    public UiImage? levelUpButton;

    public IUiSprite? levelButtonAffordable;

    /// <summary>The reset button's face; the button stands where the level button does, shown at the level cap instead.</summary>
    public UiImage? resetButton;

    public IUiSprite? resetButtonAffordable;

    /// <summary>The face of either button while it cannot be used.</summary>
    public IUiSprite? buttonUnavailable;

    /// <summary>The line's monster.</summary>
    public UiImage? unitIcon;

    /// <summary>The star row handed to the detail popup.</summary>
    public IUiSprite? stars;

    /// <summary>The line's plasma ball; it belongs to the line, so the panel takes it from the line's container when the template left it unset.</summary>
    public PlasmaBallBehaviour? plasmaBall;

    private AdProvider? _adProvider;
    private MonsterWorkerSO? _monsterWorkerSo;
    private BoughtState? _state;

    /// <summary>The worker energy as shown, in units of one worker.</summary>
    protected float TemporaryPotential { get; set; }

    /// <summary>The line's monster kind, known from the panel's first frame.</summary>
    protected MonsterWorkerSO? MonsterWorkerSo => _monsterWorkerSo;

    protected BoughtState LineState => _state ?? throw new InvalidOperationException($"{this} has no state yet.");

    private bool CanRequestAdvert => LineState.IsResetButtonActive && LineState.AreAllWorkersUpgraded;

    public override void InitPresenter(ProductionLineState state) => _state = ExpectState(state);

    /// <summary>The model's new level: everything that follows from the level, then the open popup.</summary>
    public abstract void UpdateAfterLevelUp(int level);

    /// <summary>The line's workers or love changed.</summary>
    public abstract void UpdateAfterWorkersChanged();

    /// <summary>The coins changed: only the buttons' faces depend on them.</summary>
    public void UpdateAfterCurrencyChanged(ECurrency currency) => SetButtonState();

    /// <summary>The plasma ball was tapped.</summary>
    public abstract void SpawnWorker();

    /// <summary>Shows the worker manager's love potential as the energy, and tells the ball whether any is there.</summary>
    public void SetUnitPotentialLabel()
    {
        float potential = LineState.GetPotentialAmount();
        ShowEnergy(potential, potential);
        plasmaBall?.SetPlasmaState(potential > 0f);
    }

    /// <summary>The state this panel shows, of the class it expects.</summary>
    protected abstract BoughtState ExpectState(ProductionLineState state);

    /// <summary>The redraw of the panel's first frame, in the order the panel wants it.</summary>
    protected abstract void DrawAtStart();

    /// <summary>A bolt reached the ball with <paramref name="bolt"/>'s energy.</summary>
    protected abstract void PlasmaHit(BoltBehaviour bolt);

    protected override void OnFirstFrame()
    {
        _adProvider = GetComponent<AdProvider>();
        CreateAdOffer(_adProvider);
        _monsterWorkerSo = LineState.GetWorkerSO();
        // The line's container tells the bolts where the ball is.
        if (Owner.Parent?.GetComponent<FarmContainerBehaviour>() is { } container)
        {
            plasmaBall ??= container.PlasmaBall;
            if (plasmaBall is not null)
                container.PlasmaBallPosition = plasmaBall.Transform.Position;
            container.UnitPotentialLabel = unitPotentialLabel;
        }
        if (plasmaBall is not null)
        {
            plasmaBall.PlasmaClicked += SpawnWorker;
            plasmaBall.PlasmaHit += PlasmaHit;
        }
        TemporaryPotential = LineState.GetPotentialAmount();
        unitIcon?.Sprite = Portrait(_monsterWorkerSo.monsterIcon);
        DrawAtStart();
    }

    protected override void OnDestroyed()
    {
        if (plasmaBall is null || !HasStarted)
            return;
        plasmaBall.PlasmaClicked -= SpawnWorker;
        plasmaBall.PlasmaHit -= PlasmaHit;
    }

    protected void ShowFarmNumber() => farmNumberLabel.ShowText(LineState.GetOrder().ToString(CultureInfo.InvariantCulture));

    protected void ShowProfit()
    {
        EAmount profit = LineState.GetProfitPerSecond();
        crystalProfitLabel.ShowAmount(profit.View(false) + PerSecond, profit);
    }

    protected void ShowUnitCount() => unitCountLabel.ShowText(WorkersText());

    /// <summary>The energy label shows <paramref name="percentOf"/> and the bar <paramref name="fill"/>.</summary>
    protected void ShowEnergy(float percentOf, float fill)
    {
        unitPotentialLabel.ShowText(Percent(percentOf));
        progressBar?.FillAmount = fill;
    }

    /// <summary>One of the level and reset buttons, each with the face that says whether it can be used; and the open popup's buttons.</summary>
    protected void SetButtonState()
    {
        BoughtState state = LineState;
        bool atCap = state.IsResetButtonActive;
        bool affordable = state.CanAffordToBuy;
        bool canReset = atCap && state.AreAllWorkersUpgraded;
        ShowFace(levelUpButton, affordable && state.IsButtonActive ? levelButtonAffordable : buttonUnavailable, !atCap);
        ShowFace(resetButton, canReset ? resetButtonAffordable : buttonUnavailable, atCap);
        if (OpenPopupView is not { } view)
            return;
        LevelBatch batch = PlannedBatch();
        view.LabelUpgradeCost.ShowAmount("<sprite=0> " + batch.Price.View(false), batch.Price);
        view.BatchSelector?.ShowMaxLevels(state.PlanLevelUps(LevelBatchSize.Max).Count);
        ShowButton(view.ButtonUpgrade, batch.IsAffordable && !atCap, !atCap);
        ShowButton(view.ButtonReset, _isAdLoaded && canReset, atCap);
        if (CanRequestAdvert && _adProvider is not { IsLoaded: true })
            SwitchLoadingBar(on: true);
    }

    /// <summary>A picture of the line's monster by its art name; none for an unknown name.</summary>
    protected static IUiSprite? Portrait(string key) => MonsterPortraits.Find(key);

    private string WorkersText() => string.Create(CultureInfo.InvariantCulture, $"{LineState.GetNumberOfWorkers()}/{LineState.GetNumberOfAvailableWorkers()}");

    // Halves go to the even neighbour, as MathF.Round does by default.
    private static string Percent(float units) => string.Create(CultureInfo.InvariantCulture, $"{(int)MathF.Round(units * 100f)}%");

    private static void ShowFace(UiImage? face, IUiSprite? sprite, bool shown)
    {
        if (face is null)
            return;
        face.Sprite = sprite;
        face.Owner.SetActive(shown);
    }

    private static void ShowButton(UiButton? button, bool interactable, bool shown)
    {
        if (button is null)
            return;
        button.IsInteractable = interactable;
        button.Owner.SetActive(shown);
    }
}
