/*
 * Fills a scene the caller supplies with a camera and a fixed layout of farm pieces, all at
 * hand-picked coordinates in world units. Build runs top to bottom: sales area, three stacked
 * lines, the shaft joining them to the collector, then loose extras. Plain renderers go through
 * Add, while rigged pieces such as workers, trucks, bees, towers and plasma balls get an object of
 * their own and an animation from RigArt.Attach. Nothing is kept between calls; sorting orders,
 * from -100 for the background to 80 for the bees, decide what overlaps what.
 */
using System.Numerics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Game.Scene.Art.Farm;
using Eggstack.Game.Scene.Art.Icons;
using Eggstack.Game.Scene.Art.Monsters;
using Eggstack.Game.Scene.Art.Props;
using Eggstack.Game.Workers.Bonuses;

namespace Eggstack.Game.Scene.Art;

/// <summary>
/// A scene for looking at the art: every piece on one farm postcard (a 10.8 × 19.2 view), all of
/// them animating, so the style can be judged the way a player meets it.
/// </summary>
public static partial class ArtGallery
{
    /// <summary>
    /// Matches the default 3.2 height of LineFloorRenderer, so stacked lines meet without a gap;
    /// change both together.
    /// </summary>
    private const float LineHeight = 3.2f;
    /// <summary>
    /// Shared by the collector, the shaft and the rising eggs, so they stay in one column; the
    /// ramps are also placed to end here.
    /// </summary>
    private const float ShaftX = -4.72f;

    /// <summary>
    /// Only adds objects and removes none, so a second call on the same scene would stack a second
    /// postcard over the first.
    /// </summary>
    public static void Build(SceneGraph scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        SceneObject cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Tag = "MainCamera";
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera2D>();
        camera.OrthographicSize = 9.6f;
        camera.BackgroundColour = Palette.Sky;

        // Slightly larger than the 10.8 × 19.2 view, leaving a 0.1 margin on each side so no bare
        // edge shows.
        Add<BackgroundRenderer>(scene, "Background", new Vector3(0f, 0f, 0f), -100).size = new Vector2(11f, 19.4f);
        SalesArea(scene);
        // Upper edge of the first line. Line centres follow at 2.2, -1.0 and -4.2, and the last
        // line ends at -5.8.
        float top = 3.8f;
        CrowdedLine(scene, top - LineHeight * 0.5f, "fluffy");
        Line(scene, top - LineHeight * 1.5f, [("horn", false, "default"), ("horn", true, "default"), ("horn", false, "ember"), ("horn", false, "default")], plasma: PlasmaBallArt.Idle);
        Line(scene, top - LineHeight * 2.5f, [("blob", false, "default"), ("blob", false, "peach"), ("blob", true, "default"), ("blob", false, "default")], plasma: PlasmaBallArt.Strike);
        // Starts 0.4 above the lowest line's bottom edge, at -5.4, and ends at 4.5, just inside
        // the collector, whose lower edge is at 4.4.
        Shaft(scene, bottom: top - LineHeight * 3f + 0.4f, top: 4.5f);
        Extras(scene);
    }

    /// <summary>
    /// Orders rise from sales line (-50) through towers (-45) and road (-40) to the trucks (10), so
    /// the trucks cover the road.
    /// </summary>
    private static void SalesArea(SceneGraph scene)
    {
        Add<SalesLineRenderer>(scene, "Sales line", new Vector3(-2.2f, 6.1f, 0f), -50);
        Tower(scene, new Vector3(0.9f, 6.15f, 0f), GateTowerArt.On);
        Tower(scene, new Vector3(4.6f, 6.15f, 0f), GateTowerArt.Off);
        Add<RoadRenderer>(scene, "Road", new Vector3(0f, 5.55f, 0f), -40).length = 11f;
        Truck(scene, new Vector3(2.7f, 5.45f, 0f), TruckArt.Load100, mirrored: false, spedUp: false);
        Truck(scene, new Vector3(-1.1f, 5.6f, 0f), TruckArt.Load60, mirrored: true, spedUp: true);
        Add<CollectorRenderer>(scene, "Collector", new Vector3(ShaftX, 4.85f, 0f), -20);
    }

    // A full line as the game shows one: fifteen workers of one kind at 0.8 scale, one per lane.
    private static void CrowdedLine(SceneGraph scene, float y, string kind)
    {
        LineFloorRenderer floor = LineFurniture(scene, y, PlasmaBallArt.Ready);
        for (int lane = 0; lane < floor.laneCount; lane++)
        {
            // Scatters the workers while giving each a column of its own: 7 shares no factor with
            // 15, so lanes 0, 1, 2, 3 take columns 0, 7, 14, 6. A lane count divisible by 7 would
            // make columns repeat. x runs from -3 to 3.58.
            float x = -3f + (lane * 7 % floor.laneCount) * 0.47f;
            var at = new Vector3(x, y + floor.LaneY(lane), 0f);
            // Using the lane as sorting order draws nearer workers over those behind, since lane 0
            // is at the back. Lanes 4, 9 and 14 are upgraded.
            Monster(scene, kind, at, upgraded: lane % 5 == 4, MonsterArt.DefaultSkin, mirrored: lane % 3 == 0, order: lane, scale: 0.8f);
        }
    }

    private static void Line(SceneGraph scene, float y, (string Kind, bool Upgraded, string Skin)[] workers, string plasma)
    {
        LineFloorRenderer floor = LineFurniture(scene, y, plasma);
        for (int i = 0; i < workers.Length; i++)
        {
            (string kind, bool upgraded, string skin) = workers[i];
            // Four workers land in lanes 2, 5, 8 and 11 of 15. A sixth would ask for lane 17,
            // which LaneY clamps to 14.
            int lane = 2 + i * 3;
            var at = new Vector3(-2.4f + i * 1.75f, y + floor.LaneY(lane), 0f);
            Monster(scene, kind, at, upgraded, skin, mirrored: i % 2 == 1, order: lane);
        }
    }

    /// <summary>
    /// Builds what every line has and returns the floor, because callers need its LaneY to place
    /// workers. LaneY and TrackY are relative to the floor's centre, so y is added to each.
    /// </summary>
    private static LineFloorRenderer LineFurniture(SceneGraph scene, float y, string plasma)
    {
        var floor = Add<LineFloorRenderer>(scene, "Line", new Vector3(0f, y, 0f), -30);
        for (int i = 0; i < 6; i++)
        {
            // Order 40 keeps track eggs above the ramp (30) and the shaft (35).
            var egg = Add<EggRenderer>(scene, "Egg", new Vector3(-3.9f + i * 1.45f, y + floor.TrackY + 0.04f, 0f), 40);
            egg.Transform.LocalScale = new Vector2(i % 2 == 0 ? 1f : -1f, 1f);
        }
        var ramp = Add<RampRenderer>(scene, "Ramp", new Vector3(-4.3f, y + floor.TrackY, 0f), 30);
        // The ramp climbs along (-0.5, 1) normalised, so 0.95 units move it about 0.42 left: from
        // -4.3 to roughly -4.72, which is ShaftX.
        ramp.length = 0.95f;
        SceneObject ball = scene.CreateObject("Plasma ball");
        // Stands at the back lane near the right edge; its order of 5 puts it behind workers in
        // lanes 6 and up.
        ball.Transform.LocalPosition = new Vector3(4.35f, y + floor.LaneY(0) + 0.05f, 0f);
        RigArt.Attach(ball, PlasmaBallArt.Rig, plasma, sortingOrder: 5);
        return floor;
    }

    /// <summary>
    /// The object sits at the bottom end, and the height is measured from there, so top must be
    /// above bottom.
    /// </summary>
    private static void Shaft(SceneGraph scene, float bottom, float top)
    {
        var shaft = Add<ShaftRenderer>(scene, "Shaft", new Vector3(ShaftX, bottom, 0f), 35);
        shaft.height = top - bottom;
        // With bottom at -5.4 the eggs sit at -3.8, -1.1, 1.6 and 4.3, the last still below the
        // shaft's top of 4.5. Order 36 draws them just over the shaft.
        for (int i = 0; i < 4; i++)
            Add<EggRenderer>(scene, "Rising egg", new Vector3(ShaftX, bottom + 1.6f + i * 2.7f, 0f), 36);
    }

    private static void Extras(SceneGraph scene)
    {
        Bubble(scene, new Vector3(-1.4f, 3.45f, 0f), new LoveBubbleSprite());
        Bubble(scene, new Vector3(1.95f, -0.05f, 0f), new MoneyBubbleSprite());
        Bubble(scene, new Vector3(-0.3f, -3.3f, 0f), new LoveBubbleSprite());
        Add<BoltRenderer>(scene, "Bolt", new Vector3(3.3f, 3.4f, 0f), 70);
        Add<BoltRenderer>(scene, "Bolt", new Vector3(3.7f, -2.6f, 0f), 70);
        Add<GoldenMushroomRenderer>(scene, "Golden mushroom", new Vector3(3.9f, -9.1f, 0f), 20);
        Bee(scene, new Vector3(1.3f, 8.95f, 0f), mirrored: false);
        Bee(scene, new Vector3(-3.6f, 7.7f, 0f), mirrored: true);
        var icons = InterfaceIcons.CreateAtlas();
        // Steps of 1.1 leave 0.2 between icons 0.9 wide.
        for (int sprite = 0; sprite < InterfaceIcons.Count; sprite++)
            Picture(scene, icons[sprite]!, new Vector3(-3.9f + sprite * 1.1f, -7.5f, 0f), new Vector2(0.9f));
        // The ! adds no runtime check, so each key used here must have a portrait: Picture calls
        // ToString on it straight away.
        Picture(scene, MonsterPortraits.Find(MonsterPortraits.IconKey("fluffy"))!, new Vector3(0.9f, -7.5f, 0f), new Vector2(1.1f));
        Picture(scene, MonsterPortraits.Find(MonsterPortraits.PremiumIconKey("bean"))!, new Vector3(2f, -7.5f, 0f), new Vector2(1.1f));
        Picture(scene, MonsterPortraits.Find(MonsterPortraits.RowKey("horn"))!, new Vector3(-3f, -8.9f, 0f), new Vector2(2.6f, 1.1f));
        Picture(scene, MonsterPortraits.Find(MonsterPortraits.PremiumRowKey("blob"))!, new Vector3(0.2f, -8.9f, 0f), new Vector2(2.6f, 1.1f));
    }

    private static void Monster(SceneGraph scene, string kind, Vector3 at, bool upgraded, string skin, bool mirrored, int order, float scale = 1f)
    {
        SceneObject monster = scene.CreateObject($"{kind} {skin}");
        monster.Transform.LocalPosition = at;
        monster.Transform.LocalScale = new Vector2(scale);
        var animator = RigArt.Attach(monster, MonsterArt.Get(kind), upgraded ? MonsterArt.UpgradedAnimation : MonsterArt.WalkAnimation, sortingOrder: order);
        // Skin and mirroring belong to the pose, which exists only once the rig is attached.
        animator.Pose.SetSkin(skin);
        animator.Pose.MirrorX = mirrored;
    }

    private static void Truck(SceneGraph scene, Vector3 at, string load, bool mirrored, bool spedUp)
    {
        SceneObject truck = scene.CreateObject("Truck");
        truck.Transform.LocalPosition = at;
        var animator = RigArt.Attach(truck, TruckArt.Rig, load, sortingOrder: 10);
        animator.Pose.MirrorX = mirrored;
        // Otherwise the pose keeps the tint it came with.
        if (spedUp)
            animator.Pose.Tint = TruckArt.SpeedUpTint;
    }

    // Twice the game's size, so the postcard shows the bee's face and wings.
    private static void Bee(SceneGraph scene, Vector3 at, bool mirrored)
    {
        SceneObject bee = scene.CreateObject("Bee");
        bee.Transform.LocalPosition = at;
        bee.Transform.LocalScale = new Vector2(2f);
        RigArt.Attach(bee, BeeArt.Rig, BeeArt.Fly, sortingOrder: 80).Pose.MirrorX = mirrored;
    }

    private static void Tower(SceneGraph scene, Vector3 at, string state)
    {
        SceneObject tower = scene.CreateObject("Gate tower");
        tower.Transform.LocalPosition = at;
        RigArt.Attach(tower, GateTowerArt.Rig, state, sortingOrder: -45);
    }

    private static void Bubble(SceneGraph scene, Vector3 at, IWorkerBonusSprite sprite)
    {
        SceneObject bubble = scene.CreateObject("Bubble");
        bubble.Transform.LocalPosition = at;
        var renderer = bubble.AddComponent<WorkerBonusRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = 60;
    }

    private static void Picture(SceneGraph scene, Engine.Ui.IUiSprite picture, Vector3 at, Vector2 size)
    {
        // The picture's own text names the object, with a fixed name if ToString returns null.
        var renderer = Add<PictureRenderer>(scene, picture.ToString() ?? "Picture", at, 20);
        renderer.picture = picture;
        renderer.size = size;
    }

    /// <summary>
    /// Returns the renderer so callers can set its own fields, such as size or length, after it has
    /// joined the scene.
    /// </summary>
    private static T Add<T>(SceneGraph scene, string name, Vector3 at, int order)
        where T : Renderer, new()
    {
        SceneObject owner = scene.CreateObject(name);
        owner.Transform.LocalPosition = at;
        var renderer = owner.AddComponent<T>();
        renderer.SortingOrder = order;
        return renderer;
    }
}
