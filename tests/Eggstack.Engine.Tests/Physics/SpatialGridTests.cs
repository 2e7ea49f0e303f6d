using System.Numerics;
using Eggstack.Engine.Physics;

namespace Eggstack.Engine.Tests.Physics;

public class SpatialGridTests
{
    // Proxies scattered from an origin; a grid that held a few before must grow to hold them all,
    // and cells left of and below zero must not meet those on the other side.
    public static TheoryData<int, float, float> Scatterings => new()
    {
        { 600, 0f, 0f },
        { 3000, -30f, -100f },
        { 40, -1f, -1f },
    };

    [Theory]
    [MemberData(nameof(Scatterings))]
    public void FindsEveryOverlappingPairExactlyOnceAsABruteForceCheckWould(int proxies, float originX, float originY)
    {
        var random = new Random(7);
        var bounds = new List<Bounds2D>();
        var origin = new Vector2(originX, originY);
        for (int i = 0; i < proxies; i++)
        {
            var centre = origin + new Vector2((float)random.NextDouble() * 60f, (float)random.NextDouble() * 200f);
            var size = new Vector2(0.2f + (float)random.NextDouble() * 2f, 0.2f + (float)random.NextDouble() * 2f);
            bounds.Add(Bounds2D.FromCentre(centre, size));
        }
        // A long, thin trigger and a wide slab, each far bigger than a cell.
        bounds.Add(Bounds2D.FromCentre(origin + new Vector2(30f, 100f), new Vector2(60f, 0.5f)));
        bounds.Add(Bounds2D.FromCentre(origin + new Vector2(30f, 100.1f), new Vector2(70f, 1f)));

        var grid = new SpatialGrid();
        grid.Build(bounds[..8]);
        grid.Build(bounds);
        var pairs = new List<(int A, int B)>();
        grid.CollectPairs(pairs);

        var expected = new List<(int, int)>();
        for (int a = 0; a < bounds.Count; a++)
        {
            for (int b = a + 1; b < bounds.Count; b++)
            {
                if (bounds[a].Overlaps(bounds[b]))
                    expected.Add((a, b));
            }
        }
        Assert.Equal(expected.Count, pairs.Distinct().Count());
        Assert.Equal(expected.OrderBy(p => p).ToList(), pairs.OrderBy(p => p).ToList());
    }

    [Fact]
    public void RebuildingForgetsTheOldContent()
    {
        var grid = new SpatialGrid();
        grid.Build([Bounds2D.FromCentre(Vector2.Zero, Vector2.One), Bounds2D.FromCentre(Vector2.Zero, Vector2.One)]);
        grid.Build([Bounds2D.FromCentre(Vector2.Zero, Vector2.One), Bounds2D.FromCentre(new Vector2(5f, 0f), Vector2.One)]);
        var pairs = new List<(int A, int B)>();
        grid.CollectPairs(pairs);
        Assert.Empty(pairs);
    }
}
