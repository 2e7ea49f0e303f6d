/*
 * Draws each piece of procedural art in a headless scene and compares the recorded graphics calls
 * with what the renderer claims about itself. The table maps a piece's name to a function that
 * adds its renderer to an object, and the theory runs once per name. Bounds are converted from
 * world units to pixels through the test's camera before the comparison. Two further tests cover
 * mirroring through a negative scale and the placing of lanes on a line's floor.
 */
using System.Numerics;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Scene.Art;
using Eggstack.Game.Scene.Art.Farm;
using Eggstack.Game.Scene.Art.Icons;
using Eggstack.Game.Scene.Art.Monsters;
using Eggstack.Game.Scene.Art.Props;
using Eggstack.Game.Workers.Bonuses;

namespace Eggstack.Game.Tests.Scene.Art;

public sealed class ArtRendererTests : IDisposable
{
    /// <summary>
    /// The table is shared by all cases, so it holds functions and no renderers: each case creates
    /// its piece in its own scene. A new entry is picked up by the theory without further changes.
    /// </summary>
    private static readonly Dictionary<string, Func<SceneObject, Renderer>> Pieces = new()
    {
        ["egg"] = o => o.AddComponent<EggRenderer>(),
        ["bolt"] = o => o.AddComponent<BoltRenderer>(),
        ["golden mushroom"] = o => o.AddComponent<GoldenMushroomRenderer>(),
        ["upgraded badge"] = o => o.AddComponent<UpgradedBadgeRenderer>(),
        ["line floor"] = o => o.AddComponent<LineFloorRenderer>(),
        ["ramp"] = o => o.AddComponent<RampRenderer>(),
        ["shaft"] = o => o.AddComponent<ShaftRenderer>(),
        ["collector"] = o => o.AddComponent<CollectorRenderer>(),
        ["sales line"] = o => o.AddComponent<SalesLineRenderer>(),
        ["road"] = o => o.AddComponent<RoadRenderer>(),
        ["background"] = o => o.AddComponent<BackgroundRenderer>(),
        ["coin icon"] = o => Picture(o, InterfaceIcons.CoinIcon),
        ["ad icon"] = o => Picture(o, InterfaceIcons.AdIcon),
        ["love icon"] = o => Picture(o, InterfaceIcons.LoveIcon),
        ["egg icon"] = o => Picture(o, InterfaceIcons.EggIcon),
        ["fluffy portrait"] = o => Picture(o, MonsterPortraits.Find("fluffy.icon")!),
        ["horn premium row"] = o => Picture(o, MonsterPortraits.Find("horn.premiumRow")!, new Vector2(3f, 1.2f)),
        ["love bubble"] = o => Bubble(o, new LoveBubbleSprite()),
        ["money bubble"] = o => Bubble(o, new MoneyBubbleSprite()),
    };

    private readonly HeadlessHost _host = new();
    private readonly SceneGraph _scene;
    private readonly Camera2D _camera;

    public ArtRendererTests()
    {
        _scene = _host.LoadScene(_ => { });
        SceneObject camera = _scene.CreateObject("camera");
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        _camera = camera.AddComponent<Camera2D>();
        _camera.BackgroundColour = null;
        _camera.OrthographicSize = 12f; // the tallest piece, the background, is 20 units
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Only the names are handed to xUnit, which keeps the test cases readable; the function is
    /// looked up again inside the test.
    /// </summary>
    public static TheoryData<string> PieceNames() => new(Pieces.Keys);

    [Theory]
    [MemberData(nameof(PieceNames))]
    public void EveryPieceDrawsSomethingAndStaysInsideBoundsThatFitIt(string piece)
    {
        SceneObject owner = _scene.CreateObject(piece);
        // Away from the origin, a piece that ignored its owner's position in either its drawing or
        // its bounds would no longer line up.
        owner.Transform.Position = new Vector3(0.3f, -0.2f, 0f);
        Renderer renderer = Pieces[piece](owner);

        // Animated pieces are checked at several moments of their loops.
        foreach (int frames in new[] { 1, 17, 40 })
        {
            // The counts add up, so the piece is examined after 1, 18 and 58 frames.
            _host.RunFrames(frames);
            // A clear covers the whole screen and would make any piece seem to overflow its
            // bounds.
            GraphicsCall[] calls = _host.Graphics.Calls.Where(c => c.Kind != GraphicsCallKind.Clear).ToArray();
            Assert.NotEmpty(calls);

            Bounds2D drawn = ScreenExtent.Union(calls);
            Bounds2D claimed = OnScreen(renderer.WorldBounds);
            const float slack = 1.5f; // pixels of rounding
            // The drawing must lie within the bounds on all four sides. The check after it sets
            // the opposite limit: bounds 100 pixels wide need a drawing at least 60 wide.
            Assert.True(claimed.Min.X - slack <= drawn.Min.X && claimed.Min.Y - slack <= drawn.Min.Y
                && drawn.Max.X <= claimed.Max.X + slack && drawn.Max.Y <= claimed.Max.Y + slack,
                $"{piece} draws {drawn} outside its bounds {claimed}");
            // Bounds much larger than the picture would keep it "visible" well off screen.
            Assert.True(drawn.Size.X >= claimed.Size.X * 0.6f && drawn.Size.Y >= claimed.Size.Y * 0.6f,
                $"{piece} draws {drawn}, far smaller than its bounds {claimed}");
        }
    }

    [Fact]
    public void MirroredEggShowsItsSpotOnTheOtherSide()
    {
        // Both eggs stand at x 0, as the camera does, so only the sign of the scale can carry the
        // spot from one side of 540 to the other.
        float plain = SpotX(mirror: 1f);
        float mirrored = SpotX(mirror: -1f);

        Assert.True(plain > 540f, $"spot at {plain}");
        Assert.True(mirrored < 540f, $"spot at {mirrored}");
    }

    [Fact]
    public void LanesRunFromTheBackOfTheFloorToTheFrontAndStayOnIt()
    {
        var floor = _scene.CreateObject("line").AddComponent<LineFloorRenderer>();

        // Lanes are numbered from the back, lane 0, to the front, laneCount - 1, and a larger y
        // lies further back.
        float back = floor.LaneY(0), front = floor.LaneY(floor.laneCount - 1);

        Assert.True(back > front);
        Assert.True(front > floor.TrackY);
        Assert.True(back < floor.size.Y * 0.5f);
        Assert.Equal(front, floor.LaneY(floor.laneCount + 3)); // a lane past the last clamps to it
    }

    /// <summary>
    /// Returns the screen x of the egg's spot, found as the first call drawn in the egg's spot
    /// colour.
    /// </summary>
    private float SpotX(float mirror)
    {
        SceneObject owner = _scene.CreateObject("egg " + mirror);
        owner.Transform.LocalScale = new Vector2(mirror, 1f);
        var egg = owner.AddComponent<EggRenderer>();
        _host.RunFrames(1);
        GraphicsCall spot = _host.Graphics.Calls.First(c => c.Colour == egg.spotColour);
        // Hiding the egg keeps it out of the next measurement; otherwise the search for the first
        // call in that colour could find the earlier egg's spot.
        owner.SetActive(false);
        return spot.Position.X;
    }

    private Bounds2D OnScreen(Bounds2D world)
    {
        // The vertical axis may run the other way on screen, which would swap the corners' order,
        // so the smallest and largest coordinates are sorted out again for the result.
        Vector2 a = _camera.WorldToScreen(new Vector3(world.Min, 0f)), b = _camera.WorldToScreen(new Vector3(world.Max, 0f));
        return new Bounds2D(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static Renderer Picture(SceneObject owner, IUiSprite picture, Vector2? size = null)
    {
        var renderer = owner.AddComponent<PictureRenderer>();
        renderer.picture = picture;
        // Without a size the renderer keeps the one it was created with; the premium row passes
        // its own because it is a wide picture.
        renderer.size = size ?? renderer.size;
        return renderer;
    }

    private static Renderer Bubble(SceneObject owner, IWorkerBonusSprite sprite)
    {
        var bubble = owner.AddComponent<WorkerBonusRenderer>();
        bubble.Sprite = sprite;
        return bubble;
    }
}
