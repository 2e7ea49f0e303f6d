using Eggstack.Engine.Platform;
using Eggstack.Game.Economy;
using Eggstack.Game.Save;

namespace Eggstack.Game.Tests.Save;

/// <summary>
/// Dates saved through the machine's own zone, as the game saves them. Where that zone has summer
/// time, the hour repeated when it ends is met twice, and each pass must come back as the instant it was.
/// </summary>
public sealed class SaveStoreMachineZoneTests : IDisposable
{
    private readonly SaveTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    // Instants in both passes of the next repeated hour, or plain instants where the zone repeats none.
    private static IEnumerable<DateTime> Instants()
    {
        TimeZoneInfo zone = TimeZoneInfo.Local;
        var start = new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        for (DateTime utc = start; utc < start.AddYears(2); utc = utc.AddMinutes(30))
        {
            if (zone.IsAmbiguousTime(utc))
                return [utc, utc.AddHours(1), utc.AddMinutes(15)];
        }
        return [start.AddDays(100).AddHours(7.5), start.AddDays(250)];
    }

    [Fact]
    public void EveryLocalInstantComesBackAsItselfWithItsOwnOffset()
    {
        var store = new SaveStore(_bed.DataDirectory, _bed.Clock, new DebugLog(_bed.Log));
        foreach (DateTime utc in Instants())
        {
            store.Save(new PlayerData { PassiveIncomeDate = utc.ToLocalTime() }, PlayerManager.SaveKey);

            string offset = TimeZoneInfo.Local.GetUtcOffset(utc).ToString(@"hh\:mm");
            Assert.Contains($"{offset}\",\"PlayingSince\"", _bed.ReadJson(PlayerManager.SaveKey));
            Assert.Equal(utc, store.Load<PlayerData>(PlayerManager.SaveKey).PassiveIncomeDate.ToUniversalTime());
        }
    }
}
