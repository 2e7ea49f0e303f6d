using System.Globalization;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Ads;
using Eggstack.Game.Views.Widgets;
using Eggstack.Game.Economy;
using Eggstack.Game.Economy.Actions;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Views.Header;

/// <summary>
/// The farm header: coins, farm level, the coins still to earn with a progress bar, the income
/// multiplier and the level-up button, which opens the level-up offer (<c>Farm.Offer.cs</c>). It
/// sits on the farm object beside <see cref="FarmController"/> and that object's
/// <see cref="AdProvider"/>. Drawn once before the first frame, then only through the purse's and
/// the level's events; only the income under the coins is read a few times a second.
/// </summary>
public sealed partial class Farm : Component, IAdPlayerLevelUp
{
    private const string CoinSprite = "<sprite=0> ";

    public UiLabel? totalMoney;

    /// <summary>Under the coins: what the trucks earned per second of late, redrawn a few times a second.</summary>
    public UiLabel? incomePerSecond;
    public UiLabel? farmLevel;
    public UiLabel? nextLevelRequirements;
    public UiLabel? incomeMultiplier;

    /// <summary>The level-up button; its click is bound to <see cref="LevelUp"/> by the scene.</summary>
    public UiButton? upgradeFarm;

    /// <summary>Fill 0 to 1: the share of the next level's requirement already earned.</summary>
    public UiImage? progressBarFill;

    /// <summary>The bar's decoration; the header never touches it.</summary>
    public UiImage? progressBarEffect;

    // Often enough that the figure is seen to move as sales come in.
    private const double IncomeRedrawSeconds = 0.5;

    private RewardedAdOffer _adOffer = null!;
    private FarmController _farmController = null!;
    private FarmActions? _actions;
    private double _incomeShownAt = double.NegativeInfinity;

    // The purse and the level are read through the controller each time: loading replaces them.
    private FarmCurrency Purse => _farmController.FarmCurrency;

    private FarmLevel Level => _farmController.FarmLevel;

    protected override void OnCreated()
    {
        _farmController = GetComponent<FarmController>()
            ?? throw new InvalidOperationException($"{this} needs a {nameof(FarmController)} on the same object.");
        AdProvider adProvider = GetComponent<AdProvider>()
            ?? throw new InvalidOperationException($"{this} needs an {nameof(AdProvider)} on the same object.");
        _adOffer = RewardedAdOffer.InPopup(this, adProvider, AdManager.LevelUpAdId, () => _popup, AdButtonIndex);
        _actions = GetComponent<FarmActions>();
    }

    protected override void OnFrame()
    {
        if (incomePerSecond is null || _actions is null || Time.UnscaledTime - _incomeShownAt < IncomeRedrawSeconds)
            return;
        _incomeShownAt = Time.UnscaledTime;
        ECurrency income = _actions.IncomePerSecond();
        incomePerSecond.ShowAmount("+" + income.View(false) + "/s", income);
    }

    protected override void OnFirstFrame()
    {
        Purse.CurrencyChanged += UpdateCurrency;
        UpdateCurrency(Purse.Currency);
        Level.LeveledUp += UpdateLevel;
        UpdateLevel();
        Purse.MultiplierChanged += UpdateMultiplier;
        UpdateMultiplier();
    }

    private void UpdateCurrency(ECurrency currency)
    {
        totalMoney.ShowAmount(CoinSprite + currency.View(false), currency);
        UpdateProgressBar();
        UpdateLevelUpButton();
    }

    private void UpdateLevel()
    {
        SetText(farmLevel, "level<br>" + Level.Current.ToString(CultureInfo.InvariantCulture));
        UpdateProgressBar();
        UpdateLevelUpButton();
    }

    private void UpdateMultiplier() => SetText(incomeMultiplier, MultiplierText(Purse.CurrencyMultiplier));

    private void UpdateProgressBar()
    {
        if (progressBarFill is not null)
            progressBarFill.FillAmount = Level.RequirementsMetPercentage();
        UpdateRemainingMoney();
    }

    private void UpdateRemainingMoney()
    {
        if (Level.AreNextLevelRequirementsMet())
            nextLevelRequirements.ShowText("Click level up button");
        else
            nextLevelRequirements.ShowAmount(CollectText(), Level.NextLevelRequirementRemaining);
    }

    private void UpdateLevelUpButton()
    {
        if (upgradeFarm is not null)
            upgradeFarm.IsInteractable = Level.AreNextLevelRequirementsMet();
    }

    private string CollectText() => "Collect " + Level.NextLevelRequirementRemaining.View(false) + " coins";

    /// <summary>"x" and the multiplier with exactly two decimals, halves away from zero, a point whatever the locale.</summary>
    internal static string MultiplierText(decimal multiplier) =>
        "x" + Math.Round(multiplier, 2, MidpointRounding.AwayFromZero).ToString("0.00", CultureInfo.InvariantCulture);

    private static void SetText(UiLabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
