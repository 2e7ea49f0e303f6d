using System.Globalization;
using System.Numerics;
using Eggstack.Game.Numbers;
using Eggstack.Game.Tests.Lines;
using Eggstack.Game.Tests.Scene;
using Eggstack.Game.Workers.Resources;

namespace Eggstack.Game.Tests.Workers.Resources;

// Eggs clear of every trigger move in the collect line's lists alone; the farm must play exactly as
// when every egg moved through its body on every step.
public sealed class CollectLineFlightTests
{
    private const int ThreeMinutes = 3 * 60 * 60;

    [Fact]
    public void AFarmPlaysTheSameWithAndWithoutTheFlatPath()
    {
        using GameBed flat = LineCullingTests.WorkingFarm();
        using GameBed moved = LineCullingTests.WorkingFarm();
        moved.Scene.Registry.Find<CollectLine>()!.FlatPathAllowed = false;
        List<string> flatArrivals = Arrivals(flat), movedArrivals = Arrivals(moved);
        int mostFlat = 0;

        for (int second = 0; second < ThreeMinutes / 60; second++)
        {
            flat.Host.RunFrames(60);
            moved.Host.RunFrames(60);
            mostFlat = Math.Max(mostFlat, flat.Scene.Registry.Find<CollectLine>()!.FlatCount);
            // Read between frames, the flat eggs' transforms are where the moved eggs' are.
            Assert.Equal(Eggs(moved), Eggs(flat));
        }

        Assert.True(mostFlat > 10, $"at most {mostFlat} eggs took the flat path");
        Assert.Equal(0, moved.Scene.Registry.Find<CollectLine>()!.FlatCount);
        Assert.NotEmpty(movedArrivals);
        Assert.Equal(movedArrivals, flatArrivals);
        Assert.Equal(Storage(moved), Storage(flat));
    }

    public static TheoryData<string> Shafts => new() { "collect line at the origin", "collect line moved", "collector moved into its way" };

    // Only under a collect line that places its eggs as they are do they leave the search, and a
    // collector that moves brings them back in time for the step they meet it.
    [Theory]
    [MemberData(nameof(Shafts))]
    public void AnEggArrivesOnTheSameStepWithAndWithoutTheFlatPath(string shaft)
    {
        Flight flat = Fly(shaft, flatPath: true, collectorMovesAt: null);
        // The collector moves in just after the egg left the search, and on that frame for both.
        Flight moved = Fly(shaft, flatPath: false, collectorMovesAt: flat.FirstFlatFrame);
        if (shaft == "collector moved into its way")
            flat = Fly(shaft, flatPath: true, collectorMovesAt: flat.FirstFlatFrame);

        Assert.Equal(moved.Arrival, flat.Arrival);
        Assert.Null(moved.FirstFlatFrame);
        Assert.Equal(shaft != "collect line moved", flat.FirstFlatFrame is not null);
    }

    private readonly record struct Flight(double Arrival, int? FirstFlatFrame);

    private static Flight Fly(string shaft, bool flatPath, int? collectorMovesAt)
    {
        using var bed = new ShaftBed(shaft == "collect line moved" ? new Vector3(0.5f, 0.25f, 0f) : null, eggSpeed: 2f, plainEggs: true);
        var collectLine = bed.CollectLine.GetComponent<CollectLine>()!;
        collectLine.FlatPathAllowed = flatPath;
        double arrival = double.NaN;
        bed.SalesLine.Storage.ResourceAmountAdded += () => arrival = bed.Host.ActiveScene!.Time.FixedTime;
        bed.Spawner.PassResourceToCollectorLine(new EAmount(1m, 0));
        int? firstFlat = null;
        for (int frame = 0; frame < 400 && double.IsNaN(arrival); frame++)
        {
            if (frame == collectorMovesAt && shaft == "collector moved into its way")
            {
                // Just ahead of the egg on the floor.
                Vector3 egg = bed.EggsOnTheWay.Single().Transform.Position;
                bed.Collector.Transform.Position = new Vector3(egg.X - 3f, egg.Y, 0f);
            }
            bed.RunSteps(1);
            if (firstFlat is null && collectLine.FlatCount > 0)
                firstFlat = frame + 1;
        }
        Assert.False(double.IsNaN(arrival), "the egg never arrived");
        return new Flight(arrival, firstFlat);
    }

    // Each arrival with the fixed time of the step it came on.
    private static List<string> Arrivals(GameBed game)
    {
        var arrivals = new List<string>();
        game.SalesLine.Storage.ResourceAmountAdded += () =>
            arrivals.Add(string.Create(CultureInfo.InvariantCulture, $"{game.Scene.Time.FixedTime}: {Storage(game)}"));
        return arrivals;
    }

    private static string Storage(GameBed game) => string.Create(CultureInfo.InvariantCulture,
        $"{game.SalesLine.Storage.ResourcesAmount.Value}e{game.SalesLine.Storage.ResourcesAmount.PowerOfTen}");

    private static List<string> Eggs(GameBed game) => game.TravellingEggs
        .Select(egg => (Position: egg.Transform.Position, egg.MovementState, Shape: egg.GetComponent<Engine.Physics.Collider2D>()!.Bounds))
        .Select(egg => string.Create(CultureInfo.InvariantCulture, $"{Bits(egg.Position)} {egg.MovementState} {egg.Shape}"))
        .Order(StringComparer.Ordinal)
        .ToList();

    private static string Bits(Vector3 position) => string.Create(CultureInfo.InvariantCulture,
        $"{BitConverter.SingleToInt32Bits(position.X):x8},{BitConverter.SingleToInt32Bits(position.Y):x8},{BitConverter.SingleToInt32Bits(position.Z):x8}");
}
