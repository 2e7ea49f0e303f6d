using System.Globalization;
using Eggstack.Sim.Run;

namespace Eggstack.Sim.Output;

/// <summary>A run's events.csv: one row per purchase, level-up and reset, in invariant culture.</summary>
public static class EventsCsv
{
    public const string Header = "seconds,kind,target,price";

    public static void Write(string path, IEnumerable<EventRow> events)
    {
        using var writer = new StreamWriter(path);
        writer.WriteLine(Header);
        foreach (EventRow row in events)
            writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{row.Seconds:R},{row.Kind},{row.Target},{row.Price:R}"));
    }
}
