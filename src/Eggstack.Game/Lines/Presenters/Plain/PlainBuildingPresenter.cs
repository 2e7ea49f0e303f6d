/*
 * Counts down a line's construction on a label and offers an ad that finishes it. InitPresenter
 * must come first. It stores the state OnFrame redraws from and requests the ad Perform shows.
 */
using System.Globalization;
using Eggstack.Engine.Ui;
using Eggstack.Game.Ads;
using Eggstack.Game.Lines.States;

namespace Eggstack.Game.Lines.Presenters.Plain;

/// <summary>Stand-in panel of a line under construction: the time left, and a button that finishes the build by ad.</summary>
public sealed class PlainBuildingPresenter : StatePresenter, IPlainPanel, IPlainAdBehaviour, IAdProductionLineBuildAd
{
    public UiLabel? label;

    private Building _state = null!;
    /// <summary>
    /// The count in Refresh is never negative, so -1 makes the first call draw.
    /// </summary>
    private long _shownSeconds = -1;
    private PlainAdOffer? _finishAd;

    public override void InitPresenter(ProductionLineState state)
    {
        _state = Expect<Building>(state);
        _finishAd = new PlainAdOffer(this, AdManager.FinishBuildAdId);
        Refresh();
    }

    public void Perform(PlainPanelAction action)
    {
        if (action == PlainPanelAction.FinishBuild)
            _finishAd?.Show();
    }

    public void AdRewardProductionLineBuild() => _state.FinishAd();

    public void AdRewarded() => _finishAd?.Rewarded();

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        var left = _state.GetUnlockDate() - Services.Clock.Now;
        // Rounded up and held at zero: 0.2 s left shows 00:00:01, a passed date 00:00:00.
        long seconds = Math.Max(0L, (long)Math.Ceiling(left.TotalSeconds));
        if (seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        // Hours do not wrap into days: 90000 s reads 25:00:00.
        PlainPanelText.Show(label, string.Format(CultureInfo.InvariantCulture,
            "Line {0} - building, {1:D2}:{2:D2}:{3:D2} left", PlainPanelText.LineNumber(_state),
            seconds / 3600, seconds / 60 % 60, seconds % 60));
    }
}
