using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Distractions;
using Eggstack.Game.Lines;
using Eggstack.Game.Numbers;
using Eggstack.Game.Sales;
using Eggstack.Game.Views.Boosts;
using Eggstack.Game.Views.Header;
using Eggstack.Game.Views.Sales;

namespace Eggstack.Game.Economy.Actions;

/// <summary>
/// What the player can do now, each with its price and done through the control the player would
/// use, and what the farm earns and makes: one place to ask, for the farm's own views and for
/// anything that plays the farm. It sits on the farm object beside <see cref="FarmController"/>.
/// </summary>
public sealed partial class FarmActions : Component, ISceneService
{
    private static readonly ECurrency Free = new(0m, 0);

    private FarmController _farm = null!;
    private Farm? _header;
    private FeverTimeBehaviour? _fever;
    private BoostTimeBehaviour? _profit;

    /// <summary>Raised after every purchase: a line bought, a level taken (of a line, the sales line or the farm), a line reset.</summary>
    public event Action<FarmPurchase>? Purchased;

    /// <summary>The farm's coins per second from truck sales, averaged over the meter's window.</summary>
    public ECurrency IncomePerSecond() =>
        Scene.Registry.Find<SalesLineController>()?.GetComponent<IncomeMeter>()?.CoinsPerSecond() ?? Free.Clone();

    /// <summary>
    /// Everything that can be done now. Nothing while a popup is open: it covers the farm, and the
    /// player answers it first.
    /// </summary>
    public IReadOnlyList<FarmAction> Available()
    {
        var actions = new List<FarmAction>();
        if (Scene.Registry.Find<PopupManager>() is { IsAnyPopupVisible: true })
            return actions;
        AddFarmLevel(actions);
        AddSalesLine(actions);
        if (Scene.Registry.Find<ProductionLinesManager>() is { } lines)
        {
            foreach (ProductionLineController line in lines.productionLines)
                AddLine(actions, line);
        }
        AddBoosts(actions);
        AddMushroom(actions);
        return actions;
    }

    /// <summary>Tells the listeners of the farm's <see cref="Purchased"/>; <paramref name="price"/> is what was paid.</summary>
    internal static void Report(FarmController farm, FarmActionKind kind, int target, ECurrency price) =>
        farm.GetComponent<FarmActions>()?.Purchased?.Invoke(new FarmPurchase(kind, target, price));

    protected override void OnCreated()
    {
        _farm = GetComponent<FarmController>()
            ?? throw new InvalidOperationException($"{this} needs a {nameof(FarmController)} on the same object.");
        _header = GetComponent<Farm>();
        // Built with the scene, so they are there by now.
        _fever = Scene.FindObjectOfType<FeverTimeBehaviour>();
        _profit = Scene.FindObjectOfType<BoostTimeBehaviour>();
    }

    private void AddFarmLevel(List<FarmAction> actions)
    {
        // The purse and the level are read through the controller: loading replaces them.
        if (_header is { } header && _farm.FarmLevel.AreNextLevelRequirementsMet())
            actions.Add(new FarmAction(FarmActionKind.LevelUpFarm, -1, Free, false, () => TakeFarmLevel(header)));
    }

    private bool TakeFarmLevel(Farm header)
    {
        int before = _farm.FarmLevel.Current;
        header.LevelUp();
        return _farm.FarmLevel.Current > before;
    }

    private void AddSalesLine(List<FarmAction> actions)
    {
        if (Scene.Registry.Find<SalesLineController>() is not { } sales)
            return;
        if (sales.GetComponent<SalesLine>() is { } view && sales.Level.CanAffordLevelUp)
            actions.Add(new FarmAction(FarmActionKind.LevelSalesLine, -1, sales.Level.NextLevelCost(), false, () => LevelSalesLine(sales, view)));
        if (sales.VehicleManager.IsAtBaseMultiplierSpeed)
            actions.Add(new FarmAction(FarmActionKind.HurryTrucks, -1, Free, false, () => HurryTrucks(sales)));
    }

    // The sign's button opens the popup, whose upgrade button takes the level; then the popup closes.
    private static bool LevelSalesLine(SalesLineController sales, SalesLine view)
    {
        int before = sales.Level.Current;
        view.UpgradeButtonClick();
        SalesLinePopup? popup = view.OpenPopup;
        popup?.UpgradeButton?.Press();
        popup?.GetComponent<Popup>()?.Hide();
        return sales.Level.Current > before;
    }

    // What a tap on the building does.
    private static bool HurryTrucks(SalesLineController sales)
    {
        sales.VehicleManager.SpeedUp();
        return true;
    }

    private void AddBoosts(List<FarmAction> actions)
    {
        if (_fever is { } fever && fever.GetComponent<FeverTime>() is { IsReady: true })
            actions.Add(new FarmAction(FarmActionKind.FeverBoost, -1, Free, false, () => OpenOffer(fever.ShowPopup)));
        if (_profit is { } profit && profit.GetComponent<ProfitBoost>() is { IsReady: true })
            actions.Add(new FarmAction(FarmActionKind.ProfitBoost, -1, Free, true, () => OpenOffer(profit.ShowPopup)));
    }

    private void AddMushroom(List<FarmAction> actions)
    {
        if (Scene.FindObjectOfType<Mushroom>(includeInactive: false) is { Popup: null } mushroom)
            actions.Add(new FarmAction(FarmActionKind.TapMushroom, -1, Free, false, () => OpenOffer(mushroom.ShowPopup)));
    }

    private static bool OpenOffer(Action open)
    {
        open();
        return true;
    }
}
