/*
 * Tests SpatialGrid, which finds overlapping rectangles and names them by their index in the list
 * it was built from. The two theories scatter rectangles at random and compare the grid's answers
 * with a plain check of the same bounds, so the grid may save work but not change the result. Two
 * smaller tests cover an empty grid and a rebuilt one. A grid is always built before it is
 * queried.
 */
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
        // The fixed seed makes a failing scattering come back the same on every run with the same
        // runtime.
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
        // The slab covers y from 99.6 to 100.6 and the trigger 99.75 to 100.25, so the two big
        // rectangles also overlap each other.
        bounds.Add(Bounds2D.FromCentre(origin + new Vector2(30f, 100.1f), new Vector2(70f, 1f)));

        var grid = new SpatialGrid();
        // Building with eight rectangles first makes the second build reuse a grid that was sized
        // for few.
        grid.Build(bounds[..8]);
        grid.Build(bounds);
        var pairs = new List<(int A, int B)>();
        grid.CollectPairs(pairs);

        var expected = new List<(int, int)>();
        for (int a = 0; a < bounds.Count; a++)
        {
            // Starting b after a lists each pair once with the smaller index first, and the grid
            // must report its pairs in that same order to match.
            for (int b = a + 1; b < bounds.Count; b++)
            {
                if (bounds[a].Overlaps(bounds[b]))
                    expected.Add((a, b));
            }
        }
        // The distinct count shows missing or surplus pairs; the sorted lists below also fail when
        // a pair is reported twice.
        Assert.Equal(expected.Count, pairs.Distinct().Count());
        Assert.Equal(expected.OrderBy(p => p).ToList(), pairs.OrderBy(p => p).ToList());
    }

    [Theory]
    [MemberData(nameof(Scatterings))]
    public void ARectangleMeetsEveryOverlappingProxyExactlyOnceAsABruteForceCheckWould(int proxies, float originX, float originY)
    {
        var random = new Random(11);
        var origin = new Vector2(originX, originY);
        List<Bounds2D> bounds = Scatter(random, origin, proxies);
        // Far bigger than a cell, so it is kept aside and must still be met.
        bounds.Add(Bounds2D.FromCentre(origin + new Vector2(30f, 100f), new Vector2(60f, 0.5f)));
        var grid = new SpatialGrid();
        grid.Build(bounds);

        List<Bounds2D> queries = Scatter(random, origin, 200);
        // One spanning more cells than a proxy may, and one far from everything.
        queries.Add(Bounds2D.FromCentre(origin + new Vector2(30f, 100f), new Vector2(70f, 70f)));
        // The scattered centres lie at most 60 right of and 200 above the origin, so this query
        // must find nothing.
        queries.Add(Bounds2D.FromCentre(origin + new Vector2(-500f, -500f), Vector2.One));
        var found = new List<int>();
        foreach (Bounds2D query in queries)
        {
            found.Clear();
            grid.CollectOverlaps(query, found);
            // The expected indices come out in ascending order, so the found ones are sorted
            // first. Duplicates are kept and would fail the comparison.
            Assert.Equal(Enumerable.Range(0, bounds.Count).Where(i => bounds[i].Overlaps(query)), found.Order());
        }
    }

    [Fact]
    public void AnEmptyGridMeetsNothing()
    {
        var grid = new SpatialGrid();
        grid.Build([]);
        var found = new List<int>();
        grid.CollectOverlaps(Bounds2D.FromCentre(Vector2.Zero, Vector2.One), found);
        Assert.Empty(found);
    }

    [Fact]
    public void RebuildingForgetsTheOldContent()
    {
        var grid = new SpatialGrid();
        grid.Build([Bounds2D.FromCentre(Vector2.Zero, Vector2.One), Bounds2D.FromCentre(Vector2.Zero, Vector2.One)]);
        // The first build had two rectangles in the same place. Now they span x from -0.5 to 0.5
        // and from 4.5 to 5.5, so a reported pair could only be left over.
        grid.Build([Bounds2D.FromCentre(Vector2.Zero, Vector2.One), Bounds2D.FromCentre(new Vector2(5f, 0f), Vector2.One)]);
        var pairs = new List<(int A, int B)>();
        grid.CollectPairs(pairs);
        Assert.Empty(pairs);
    }

    private static List<Bounds2D> Scatter(Random random, Vector2 origin, int count)
    {
        var bounds = new List<Bounds2D>();
        for (int i = 0; i < count; i++)
        {
            var centre = origin + new Vector2((float)random.NextDouble() * 60f, (float)random.NextDouble() * 200f);
            var size = new Vector2(0.2f + (float)random.NextDouble() * 2f, 0.2f + (float)random.NextDouble() * 2f);
            bounds.Add(Bounds2D.FromCentre(centre, size));
        }
        return bounds;
    }
}
