/*
 * Starts the game at each portrait window size, moves the clock on by one spawn interval and takes
 * the single mushroom that appears. The box swept by its rocking picture is then compared in world
 * units with the camera's view and the first line's panel band, and in screen units with each
 * active button. The sweep is worked out from the art's bounds and a list of angles, so the test
 * does not have to run the animation.
 */
using System.Numerics;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Ui;
using Eggstack.Game.Distractions;
using Eggstack.Game.Scene;
using Eggstack.Game.Scene.Art.Props;
using Eggstack.Game.Tests.Scene;

namespace Eggstack.Game.Tests.Distractions;

/// <summary>Where a fresh game's first golden mushroom stands on common window shapes.</summary>
public sealed class GoldenMushroomPlacementTests : IDisposable
{
    // The figure rocks from 10 degrees one way to 20 the other about its foot.
    private static readonly float[] RockingDegrees = [-20f, -15f, -10f, -5f, 0f, 5f, 10f];

    private readonly GameBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The portrait windows: a window on its side shows little more than the road and the first line
    /// is not in view either; the mushroom is then a short pan away, peeking in at the foot.
    /// </summary>
    public static TheoryData<float, float> PortraitWindows()
    {
        var windows = new TheoryData<float, float>();
        // The theory rows hold boxed floats. A window counts as portrait only when its height
        // exceeds its width, so a square one is left out.
        foreach ((float width, float height) in FirstViewLayoutTests.Windows.Select(row => ((float)row[0], (float)row[1])).Where(w => w.Item2 > w.Item1))
            windows.Add(width, height);
        return windows;
    }

    [Theory]
    [MemberData(nameof(PortraitWindows))]
    public void TheMushroomRocksInTheFirstViewClearOfEveryButtonAndOfTheFirstLinesPanelBand(float width, float height)
    {
        // The size is set before the frame below runs, so that the mushroom and the camera are
        // both judged at this window's shape.
        _bed.Host.Graphics.ScreenSize = _bed.Host.ScreenSize = new Vector2(width, height);
        _bed.Host.RunFrames(1);
        // Exactly one interval passes, which is why a single mushroom is expected afterwards.
        _bed.Host.AdvanceClock(TimeSpan.FromSeconds(_bed.Configs.DistractionManager.spawnIntervalInSeconds));
        _bed.Host.RunFrames(2);
        Mushroom mushroom = Assert.Single(_bed.Scene.FindObjectsOfType<Mushroom>(includeInactive: false));
        Camera2D camera = _bed.Scene.Rendering.MainCamera!;
        GameLayout layout = _bed.Layout;

        Bounds2D swept = SweptPicture(mushroom);
        Bounds2D view = camera.View.WorldBounds;
        Assert.True(swept.Min.X >= view.Min.X && swept.Max.X <= view.Max.X && swept.Min.Y >= view.Min.Y && swept.Max.Y <= view.Max.Y,
            $"the rocking mushroom ({swept}) leaves the first view ({view})");
        float lineCentre = layout.LineY(0);
        // The band is centred on x = 0 and as wide as the line; its bottom and top are offsets
        // from the line's centre.
        var band = new Bounds2D(new Vector2(-layout.LineWidth / 2f, lineCentre + layout.panelBottomY), new Vector2(layout.LineWidth / 2f, lineCentre + layout.panelTopY));
        Assert.False(swept.Overlaps(band), $"the rocking mushroom ({swept}) reaches the first line's panel band ({band})");

        (Vector2 Min, Vector2 Max) onScreen = OnScreen(camera, swept);
        foreach (UiButton button in _bed.Scene.FindObjectsOfType<UiButton>(includeInactive: false))
        {
            (Vector2 topLeft, Vector2 size) = button.GetComponent<UiRect>()!.ScreenRectangle;
            // The comparisons are strict, so a button whose edge merely touches the box does not
            // count as covered.
            bool overlaps = topLeft.X < onScreen.Max.X && topLeft.X + size.X > onScreen.Min.X && topLeft.Y < onScreen.Max.Y && topLeft.Y + size.Y > onScreen.Min.Y;
            Assert.False(overlaps, $"the rocking mushroom covers {button.Owner.Name} at {width}x{height}");
        }
    }

    // Every point the picture takes while it rocks, in the world.
    private static Bounds2D SweptPicture(Mushroom mushroom)
    {
        GoldenMushroomRenderer art = mushroom.Owner.GetComponentInChildren<GoldenMushroomRenderer>()!;
        Bounds2D picture = art.LocalBounds;
        Vector2 foot = new(art.Transform.Position.X, art.Transform.Position.Y);
        Vector2[] corners = [picture.Min, picture.Max, new(picture.Min.X, picture.Max.Y), new(picture.Max.X, picture.Min.Y)];
        // Each corner is turned about the picture's local origin and then moved to the foot, so
        // that origin has to be the point the figure rocks about.
        IEnumerable<Vector2> points = RockingDegrees.SelectMany(degrees =>
            corners.Select(c => foot + Vector2.Transform(c, Matrix3x2.CreateRotation(degrees * MathF.PI / 180f))));
        // Starting from a box of no size at the foot avoids an empty first value and keeps the
        // foot inside the result.
        return points.Aggregate(new Bounds2D(foot, foot), (b, p) => b.Union(new Bounds2D(p, p)));
    }

    private static (Vector2 Min, Vector2 Max) OnScreen(Camera2D camera, Bounds2D world)
    {
        // The corners are sorted again after projection, since an axis that runs the other way on
        // the screen swaps minimum and maximum.
        Vector2 a = camera.WorldToScreen(new Vector3(world.Min, 0f)), b = camera.WorldToScreen(new Vector3(world.Max, 0f));
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
