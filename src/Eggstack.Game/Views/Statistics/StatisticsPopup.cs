using System.Globalization;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Statistics;
using Eggstack.Game.Views.Widgets;

namespace Eggstack.Game.Views.Statistics;

/// <summary>
/// The figures of the "Statistics" popup, on its root, one label each; the template wires them. While
/// the popup is open it follows the statistics it shows, so the time played ticks on.
/// </summary>
public sealed class StatisticsPopup : Component
{
    private FarmStatistics? _shown;

    public UiLabel? TimePlayedLabel { get; internal set; }

    public UiLabel? CoinsEarnedLabel { get; internal set; }

    public UiLabel? BestMinuteLabel { get; internal set; }

    public UiLabel? EggsSoldLabel { get; internal set; }

    public UiLabel? TrucksSentLabel { get; internal set; }

    public UiLabel? LinesBoughtLabel { get; internal set; }

    public UiLabel? LineResetsLabel { get; internal set; }

    public UiLabel? FarmStartedLabel { get; internal set; }

    /// <summary>Shows <paramref name="statistics"/> now and as they change while the popup is open.</summary>
    public void Show(FarmStatistics statistics)
    {
        _shown = statistics;
        Refresh();
    }

    /// <summary>A count as the popup writes it: whole, with thousands grouped ("12,345").</summary>
    public static string Count(int count) => count.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>The farm's start as the popup writes it ("25 Dec 2026").</summary>
    public static string Date(DateTime date) => date.ToString("d MMM yyyy", CultureInfo.InvariantCulture);

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        if (_shown is not { } statistics)
            return;
        TimePlayedLabel.ShowText(DurationText.Of(TimeSpan.FromSeconds(statistics.PlayedSeconds)));
        CoinsEarnedLabel.ShowText("<sprite=0> " + statistics.CoinsEarned.View(false));
        BestMinuteLabel.ShowText("<sprite=0> " + statistics.BestMinuteCoins.View(false));
        EggsSoldLabel.ShowText("<sprite=3> " + statistics.EggsSold.View(false));
        TrucksSentLabel.ShowText(Count(statistics.TrucksSent));
        LinesBoughtLabel.ShowText(Count(statistics.LinesBought));
        LineResetsLabel.ShowText(Count(statistics.LineResets));
        FarmStartedLabel.ShowText(Date(statistics.FarmStarted));
    }
}
