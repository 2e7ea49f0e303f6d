using System.Globalization;
using Eggstack.Engine.Rendering;
using Eggstack.Game.Lines.States;

namespace Eggstack.Game.Lines.Presenters.Plain;

/// <summary>
/// Stand-in panel of a line under construction: the time left. Its FinishBuild button finishes the
/// build at once, standing in for the finish-build ad reward until the ad layer exists.
/// </summary>
public sealed class PlainBuildingPresenter : BuildingPresenter, IPlainPanel
{
    public TextRenderer? label;

    private long _shownSeconds = -1;

    public override void InitPresenter(ProductionLineState state)
    {
        base.InitPresenter(state);
        Refresh();
    }

    public void Perform(PlainPanelAction action)
    {
        if (action == PlainPanelAction.FinishBuild)
            State.FinishAd();
    }

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        var left = State.GetUnlockDate() - Services.Clock.Now;
        long seconds = Math.Max(0L, (long)Math.Ceiling(left.TotalSeconds));
        if (seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        PlainPanelText.Show(label, string.Format(CultureInfo.InvariantCulture,
            "Line {0} - building, {1:D2}:{2:D2}:{3:D2} left", PlainPanelText.LineNumber(State),
            seconds / 3600, seconds / 60 % 60, seconds % 60));
    }
}
