using Eggstack.Engine.Ui;
using Eggstack.Game.Lines.States;
using Eggstack.Game.Views.Widgets;
using Eggstack.Game.Workers.Plasma;

namespace Eggstack.Game.Lines.Presenters.Working;

/// <summary>
/// The panel of a line in one of its three prestige tiers. The love meter is full in these tiers,
/// so a tap on the plasma ball simply asks for the next worker or upgrade, and the energy only
/// shows the bolts coming in. The level button shows the next level's price.
/// </summary>
public sealed class ProductionLineUpgraded : WorkingPanel
{
    /// <summary>The reset level of the last tier, whose line is complete at the level cap.</summary>
    public const int LastResetLevel = 4;

    // A fill just past a whole worker reads as a full bar rather than an empty one.
    private const float FullBarBelow = 0.01f;

    /// <summary>How many prestige resets the tier's line has been through, plus one: 2, 3 and 4 for the three tiers.</summary>
    public int resetLevel;

    /// <summary>The price of the next level, on the level button.</summary>
    public UiLabel? levelUpPriceLabel;

    public override void UpdateAfterLevelUp(int level)
    {
        ShowProfit();
        ShowUnitCount();
        ShowPrice();
        RefreshPopup();
    }

    public override void UpdateAfterWorkersChanged()
    {
        ShowProfit();
        ShowUnitCount();
        ShowPrice();
        // The reset face says whether every worker is upgraded: it must not wait for the next coin.
        SetButtonState();
    }

    public override void SpawnWorker() => LineState.TryToSpawnWorker();

    /// <summary>The bar on again at once as well: the next ad is loading.</summary>
    public override void AdClosed()
    {
        base.AdClosed();
        SwitchLoadingBar(on: true);
    }

    /// <summary>The bar off at once as well: the ad is there.</summary>
    public override void AdLoaded()
    {
        base.AdLoaded();
        SwitchLoadingBar(on: false);
    }

    protected override BoughtState ExpectState(ProductionLineState state) => Expect<Upgraded>(state);

    // The energy is left as the template shows it until a bolt arrives.
    protected override void DrawAtStart()
    {
        ShowFarmNumber();
        ShowUnitCount();
        ShowPrice();
        SetButtonState();
        ShowProfit();
    }

    protected override void PlasmaHit(BoltBehaviour bolt)
    {
        TemporaryPotential += bolt.Amount;
        float part = TemporaryPotential - MathF.Floor(TemporaryPotential);
        ShowEnergy(TemporaryPotential, part < FullBarBelow && TemporaryPotential > 1f ? 1f : part);
    }

    /// <summary>A level-up; the level that completes the last tier's line also closes the popup, whose line is done.</summary>
    protected override void UpgradeFromPopup()
    {
        LineState.ButtonAction();
        if (resetLevel == LastResetLevel && LineState.IsLevelMaxed)
            HidePopup();
    }

    private void ShowPrice()
    {
        var price = LineState.LevelUpCost;
        levelUpPriceLabel.ShowAmount("<sprite=0> " + price.View(false), price);
    }
}
