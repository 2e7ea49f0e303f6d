/*
 * Covers the plain form of the offline income, which is credited without a choice and only
 * announced in a notice. The test restarts the game after an absence, notes the coins before any
 * frame runs, and then compares purse and notice two frames later.
 */
using Eggstack.Engine.Ui;
using Eggstack.Game.Numbers;
using Eggstack.Game.Tests.Scene;
using Eggstack.Game.Tests.Support;
using Eggstack.Game.Views.OfflineIncome;
using Eggstack.Game.Views.Widgets;
using Income = Eggstack.Game.Economy.PassiveIncome;

namespace Eggstack.Game.Tests.Views.OfflineIncome;

public sealed class PlainPassiveIncomeNoticeTests : IDisposable
{
    private readonly GameBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Looks the popup manager up on each read, so it follows whatever scene the bed holds after a
    /// restart.
    /// </summary>
    private Popup? Notice => _bed.Scene.FindObjectOfType<PopupManager>()!.VisiblePopups
        .SingleOrDefault(popup => popup.PopupName == ButtonBehaviour.NoticePopupName);

    // An hour away is paid; two minutes is under the three-minute floor and says nothing.
    [Theory]
    [InlineData(60, true)]
    [InlineData(2, false)]
    public void AReturningPlayerIsPaidTheOfflineAmountAndToldSo(int minutesAway, bool paid)
    {
        _bed.Host.RunFrames(2);
        _bed.Restart(TimeSpan.FromMinutes(minutesAway));
        // Must come before the frames below, since they make the payment.
        ECurrency before = _bed.Purse.Currency.Clone();

        _bed.Host.RunFrames(2);

        // Uses the game's own formula with the shipped cap, so the test checks that the amount is
        // paid and announced, not how it is worked out.
        ECurrency offline = Income.IncomeFor(_bed.Lines.NumberOfUnlockedProductionLines, TimeSpan.FromMinutes(minutesAway), ShippedConfig.Farm().passiveIncomeMaxSeconds, out _);
        ECurrency expected = before.Clone();
        if (paid)
        {
            expected.Add(offline);
            // A missing notice gives null here and fails as a mismatch.
            Assert.Equal(PlainPassiveIncomeNotice.Message + offline.View(false), Notice?.MessageText);
        }
        else
        {
            Assert.Null(Notice);
        }
        Assert.True(expected.IsEqual(_bed.Purse.Currency), $"coins {_bed.Purse.Currency.View(true)}, expected {expected.View(true)}");
    }
}
