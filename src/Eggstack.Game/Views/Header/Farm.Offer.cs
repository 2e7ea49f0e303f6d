using Eggstack.Engine.Ui;
using Eggstack.Game.Ads;
using Eggstack.Game.Economy.Actions;
using Eggstack.Game.Numbers;
using Eggstack.Game.Views.Widgets;

namespace Eggstack.Game.Views.Header;

// The level-up offer: the reward plainly, or the farm's ad factor times it for a rewarded ad.
public sealed partial class Farm
{
    /// <summary>The popup the offer is shown in.</summary>
    public const string LevelUpPopupName = "LevelUp";

    /// <summary>The offer popup's button that plays the ad (button 0 takes the plain reward).</summary>
    public const int AdButtonIndex = 1;

    private const int FirstExtraMoneyPowerOfTen = 3;

    private ECurrency _levelUpReward = new(0, 0);
    private ECurrency _adLevelUpReward = new(0, 0);
    private Popup? _popup;
    private int _powerOfTen = FirstExtraMoneyPowerOfTen;

    /// <summary>The popup of the last level-up offer, if one was made (it may have closed since).</summary>
    public Popup? Offer => _popup;

    /// <summary>
    /// Takes the next farm level and offers its reward. A level whose requirement is not met is not
    /// taken, and then nothing is offered: the reward belongs to a level actually reached.
    /// </summary>
    public void LevelUp()
    {
        int before = Level.Current;
        Level.LevelUp();
        if (Level.Current == before)
            return;
        FarmActions.Report(_farmController, FarmActionKind.LevelUpFarm, Level.Current, new ECurrency(0m, 0));

        _levelUpReward = Level.LevelUpReward();
        _adLevelUpReward = _levelUpReward.Clone();
        _adLevelUpReward.Multiply(_farmController.Config.levelUpAdRewardFactor);

        _popup = Scene.Registry.Find<PopupManager>()?.Get(LevelUpPopupName);
        if (_popup is null)
            return;
        _adOffer.Request();
        _popup.ShowRewards(_levelUpReward, AdButtonIndex, _adLevelUpReward);
        _popup.SetButtonAction(0, () => TakeReward(_levelUpReward));
        _popup.SetButtonAction(AdButtonIndex, _adOffer.Show);
        _popup.Show();
        _adOffer.ShowLoadingBarUntilLoaded();
    }

    /// <summary>An extra-money control's action: 1000 coins, then 10 000, 100 000 … (before the multipliers), counted afresh each start.</summary>
    public void AddExtraMoney()
    {
        Purse.AddCurrency(new ECurrency(1, _powerOfTen));
        _powerOfTen++;
    }

    /// <summary>The level-up ad was watched: the reward times the ad factor.</summary>
    public void AdRewardPlayerLevelUp() => TakeReward(_adLevelUpReward);

    public void AdLoaded() => _adOffer.Loaded();

    public void AdOpened() => _adOffer.Opened();

    public void AdClosed() => _adOffer.Closed();

    public void AdRewarded() => _adOffer.Release();

    protected override void OnAppPaused(bool paused)
    {
        // An offer left open while the player was away is withdrawn; one open because an ad
        // played stays for its reward.
        if (!_adOffer.WithdrawsOnResume(paused, offerOpen: _popup is not null))
            return;
        _popup?.Hide();
        _adOffer.Release();
    }

    // One of the two rewards, once per level reached.
    private void TakeReward(ECurrency money)
    {
        // The purse multiplies what it is given in place; the offer keeps its own figure.
        if (_adOffer.TrySpend())
            Purse.AddCurrency(money.Clone());
        _popup?.Hide();
    }
}
