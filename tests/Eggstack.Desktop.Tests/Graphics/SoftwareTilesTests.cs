using System.Numerics;
using Eggstack.Desktop.Graphics;

namespace Eggstack.Desktop.Tests.Graphics;

public class SoftwareTilesTests
{
    public static TheoryData<Vector2, Vector2, bool> Rectangles => new()
    {
        // Exactly one tile, edge to edge.
        { new Vector2(64, 64), new Vector2(128, 128), true },
        // A pixel short of it on one side.
        { new Vector2(64, 64), new Vector2(127, 128), false },
        { new Vector2(65, 64), new Vector2(128, 128), false },
        // Wide but too low to hold a whole tile row: 120 high, yet across a tile boundary.
        { new Vector2(0, 70), new Vector2(1080, 190), false },
        // Corners given the other way round.
        { new Vector2(200, 300), new Vector2(0, 0), true },
        // Partly off the window to the left and top.
        { new Vector2(-500, -500), new Vector2(1, 1), true },
        { new Vector2(float.NaN, 0), new Vector2(500, 500), false },
    };

    [Theory]
    [MemberData(nameof(Rectangles))]
    public void ARectangleCoversATileOnlyWhenAWholeTileLiesInsideIt(Vector2 corner, Vector2 opposite, bool covers) =>
        Assert.Equal(covers, SoftwareTiles.CoverOne(corner, opposite));
}
