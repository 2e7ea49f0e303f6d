/*
 * Exercises the sales line's upgrade popup together with the button that opens it: prices,
 * figures, batch buying, closing and layout. A test starts the scene with a chosen number of
 * coins, opens the popup through that button, presses, and then reads the level, the purse and the
 * labels. The expected values rest on the first prices of the line: 120 for the second level, 150
 * for the third and 180 for the fourth.
 */
using System.Numerics;
using Eggstack.Engine.Ui;
using Eggstack.Game.Economy.Batches;
using Eggstack.Game.Numbers;
using Eggstack.Game.Scene.Hud;
using Eggstack.Game.Tests.Scene;
using Eggstack.Game.Tests.Support;
using Eggstack.Game.Views.Sales;

namespace Eggstack.Game.Tests.Views.Sales;

public sealed class SalesLinePopupTests : IDisposable
{
    private readonly SalesViewScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Opens the popup as a player would and fails at once if none appears. Tests that expect no
    /// popup must call UpgradeButtonClick themselves.
    /// </summary>
    private SalesLinePopup Open()
    {
        _scene.SalesLine.UpgradeButtonClick();
        return _scene.SalesLine.OpenPopup ?? throw new Xunit.Sdk.XunitException("the upgrade button opened no popup");
    }

    private void Earn(decimal coins) => _scene.Farm.FarmCurrency.AddCurrency(new ECurrency(coins, 0));

    [Theory]
    [InlineData(120, true)]
    [InlineData(119, false)]
    [InlineData(0, false)]
    public void TheUpgradeButtonShowsWhetherTheSecondLevelIsAffordable(int coins, bool affordable)
    {
        _scene.Start(coins);

        // Two places show the same judgement: the sprite of the button in the scene and the
        // popup's own button. The limit is inclusive, so exactly 120 coins are enough.
        Assert.Same(affordable ? SalesViewScene.Affordable : SalesViewScene.NotAffordable, _scene.UpgradeButton.Sprite);
        Assert.Equal(affordable, Open().UpgradeButton!.IsInteractable);
    }

    [Theory]
    [InlineData(120, 0)]
    // 130 left would still pay for the level just bought, not for the next one at 150.
    [InlineData(250, 130)]
    public void AfterPayingTheButtonJudgesTheNextLevelsPrice(int coins, int left)
    {
        _scene.Start(coins);
        SalesLinePopup popup = Open();

        popup.UpgradeButton!.Press();

        Assert.Equal(left, Plain.Of(_scene.Farm.FarmCurrency.Currency));
        Assert.Same(SalesViewScene.NotAffordable, _scene.UpgradeButton.Sprite);
        Assert.False(popup.UpgradeButton.IsInteractable);
    }

    [Fact]
    public void CoinsEarnedWhileThePopupIsOpenMakeItsButtonUsable()
    {
        _scene.Start(100);
        SalesLinePopup popup = Open();
        Assert.False(popup.UpgradeButton!.IsInteractable);

        // Reaches exactly 120. No frame runs before the checks, so both buttons must react to the
        // change of coins itself.
        Earn(20);

        Assert.True(popup.UpgradeButton.IsInteractable);
        Assert.Same(SalesViewScene.Affordable, _scene.UpgradeButton.Sprite);
    }

    public static TheoryData<int, string[]> Figures => new()
    {
        // Level, then: level, profit, its gain, speed, its gain, capacity, its gain, price.
        { 1, ["Level 1", "9", "+3", "100%", "+1", "9", "+3", "120"] },
        { 10, ["Level 10", "80", "+16", "109%", "+1", "80", "+16", "1.00K"] },
        { 30, ["Level 30", "8.00K", "+1.60K", "129%", "+1", "8.00K", "+1.60K", "100K"] },
    };

    [Theory]
    [MemberData(nameof(Figures))]
    public void ThePopupShowsThisLevelAndWhatTheNextAdds(int level, string[] expected)
    {
        // The level is seeded before the scene starts, so the popup opens on it directly. No coins
        // are needed, as the figures show whatever the player can afford.
        _scene.Seed(level, eggs: 0).Start(0);

        Assert.Equal(expected, PopupFigures.Of(Open()));
    }

    [Fact]
    public void EachPressOfTheUpgradeButtonTakesOneLevelAndThePopupFollows()
    {
        _scene.Start(1000);
        SalesLinePopup popup = Open();

        popup.UpgradeButton!.Press();
        _scene.Host.RunFrames(1);
        popup.UpgradeButton.Press();

        Assert.Equal(3, _scene.Controller.Level.Current);
        Assert.Equal(1000m - 120m - 150m, Plain.Of(_scene.Farm.FarmCurrency.Currency));
        // The price is now 180, for the fourth level; the popup was not reopened, so its labels
        // changed in place.
        Assert.Equal(["Level 3", "14", "+5", "102%", "+1", "14", "+5", "180"], PopupFigures.Of(popup));
        Assert.Equal("Level<br>3", _scene.LevelLabel.Text);
    }

    [Theory]
    // The second to the fourth level cost 120 + 150 + 180.
    [InlineData(LevelBatchSize.Ten, 1_000_000, 11, "Max (33)")]
    [InlineData(LevelBatchSize.Max, 450, 4, "Max (3)")]
    [InlineData(LevelBatchSize.Max, 449, 3, "Max (2)")]
    public void APressTakesTheChosenLevelsAndPaysWhatThePopupSaid(LevelBatchSize size, int coins, int levelAfter, string maxCaption)
    {
        _scene.Start(coins);
        SalesLinePopup popup = Open();
        popup.BatchSelector!.Choose(size);
        // Read before the press, because afterwards the plan is for the following batch.
        ECurrency price = popup.PlannedBatch(_scene.Controller.Level).Price;
        Assert.Equal(price.View(false), popup.UpgradeCostLabel!.Text);
        // The Max button counts the levels the coins can buy, whichever size is chosen: it says 33
        // while Ten is selected.
        Assert.Equal(maxCaption, popup.BatchSelector.ButtonFor(LevelBatchSize.Max)!.Owner.GetComponentInChildren<UiLabel>()!.Text);

        popup.UpgradeButton!.Press();

        Assert.Equal(levelAfter, _scene.Controller.Level.Current);
        Assert.Equal(coins - Plain.Of(price), Plain.Of(_scene.Farm.FarmCurrency.Currency));
        Assert.Equal(size, popup.BatchSelector.Size);
        popup.Owner.GetComponent<Popup>()!.Hide();
        // The chosen size outlasts a press but not a reopening, which starts again at one level.
        Assert.Equal(LevelBatchSize.One, Open().BatchSelector!.Size);
    }

    [Fact]
    public void OpeningThePopupAgainDoesNotAddASecondLevelToAPress()
    {
        _scene.Start(1000);
        Open().Owner.GetComponent<Popup>()!.Hide();
        // Gives the popup time to finish hiding before it is opened again.
        _scene.Host.RunSeconds(1f);

        Open().UpgradeButton!.Press();

        Assert.Equal(2, _scene.Controller.Level.Current);
        // A second click action added on reopening would buy two levels with one press, and 1,000
        // coins would pay for both.
        Assert.Single(_scene.SalesLine.OpenPopup!.UpgradeButton!.ClickActions);
    }

    [Fact]
    public void TheCloseButtonHidesThePopupWithoutBuying()
    {
        _scene.Start(1000);
        SalesLinePopup popup = Open();

        // Single fails if the close button is missing or there is more than one.
        popup.Owner.GetComponentsInChildren<UiButton>().Single(b => b.Owner.Name == SalesLinePopupTemplate.CloseButtonName).Press();

        Assert.Null(_scene.SalesLine.OpenPopup);
        Assert.Equal(1, _scene.Controller.Level.Current);
    }

    [Fact]
    public void WithoutThePopupFrameworkTheUpgradeButtonOpensNothing()
    {
        _scene.Start(1000);
        // Without the popup manager's object there is nothing to show a popup; the frame below
        // lets the removal take effect.
        _scene.Host.ActiveScene!.Destroy(_scene.Popups.Owner);
        _scene.Host.RunFrames(1);

        _scene.SalesLine.UpgradeButtonClick();

        Assert.Null(_scene.SalesLine.OpenPopup);
    }

    [Theory]
    [InlineData(540f, 960f)]
    [InlineData(1080f, 1920f)]
    [InlineData(1920f, 1080f)]
    public void EveryLabelOfThePopupIsReadableInsideItsWindowAndNoneOverlap(float width, float height)
    {
        _scene.Host.ScreenSize = new Vector2(width, height);
        _scene.Seed(level: 40, eggs: 0).Start(0);
        SalesLinePopup popup = Open();
        // Lets the show animation end, so the labels are measured at rest.
        _scene.Host.RunSeconds(1f);
        // Title, level, three captions, values and gains, and the button's two labels.
        PopupLayout.AssertReadable(popup.Owner.GetComponent<Popup>()!, expectedLabels: 13);
    }
}
