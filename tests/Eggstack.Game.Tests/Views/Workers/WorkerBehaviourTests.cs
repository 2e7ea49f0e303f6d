/*
 * Checks how WorkerBehaviour shows a worker: its animation, facing, speed-up tint, pop of eggs on
 * unloading and drawing order. WorkerViewBed spawns a worker on a lane along x, and a test picks
 * its starting point and target so that the wanted stop comes soon. Frames run in steps of 0.02 s,
 * and the first must pass before the view is fully set up. Several tests subscribe to the worker's
 * events and record what the body shows at that moment, while the speed-up test moves the wall
 * clock separately from game time.
 */
using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Rendering;
using Eggstack.Game.Scene;
using Eggstack.Game.Tests.Views.Sales;
using Eggstack.Game.Views.Sales;
using Eggstack.Game.Views.Workers;
using Eggstack.Game.Workers.Manager;
using Eggstack.Game.Workers.Units;
using static Eggstack.Game.Tests.Views.Workers.WorkerViewBed;

namespace Eggstack.Game.Tests.Views.Workers;

public sealed class WorkerBehaviourTests : IDisposable
{
    /// <summary>
    /// Unload lies to the right of Load, so walking toward it means an unmirrored body and walking
    /// back means a mirrored one.
    /// </summary>
    private static readonly Vector2 Load = new(0f, 0f);
    private static readonly Vector2 Unload = new(2f, 0f);

    private readonly WorkerViewBed _bed = new();

    public void Dispose() => _bed.Dispose();

    public enum UpgradeMoment { Never, BeforeFirstFrame, WhileWalking }

    [Theory]
    [InlineData(UpgradeMoment.Never, Walk)]
    [InlineData(UpgradeMoment.BeforeFirstFrame, Upgraded)]
    [InlineData(UpgradeMoment.WhileWalking, Upgraded)]
    public void BodyPlaysItsStateAnimationLoadedAndUnloaded(UpgradeMoment moment, string expected)
    {
        var view = _bed.Spawn(Load, Unload, at: Load, towardUnload: false, timeToPass: 0.5f);
        var worker = WorkerOf(view);
        // No frame has run yet, so the view must pick up an upgrade that was there before it
        // started, not just react to later ones.
        if (moment == UpgradeMoment.BeforeFirstFrame)
            worker.WorkerUpgrade.Upgrade();
        _bed.RunSteps(5);
        if (moment == UpgradeMoment.WhileWalking)
            worker.WorkerUpgrade.Upgrade();
        var seen = new List<(string Stop, string? Animation)>();
        // The animation is read inside the events, so both the loaded and the unloaded state are
        // sampled at the moment they change.
        worker.LoadResources.ResourceLoaded += () => seen.Add(("loaded", Playing(view)));
        worker.UnloadResources.ResourceUnloaded += _ => seen.Add(("unloaded", Playing(view)));

        // Loading and unloading take 1 s each, so 5 s leaves room for both stops; the two Contains
        // checks keep the All check from passing on an empty list.
        _bed.RunSeconds(5f);

        Assert.Contains(seen, s => s.Stop == "loaded");
        Assert.Contains(seen, s => s.Stop == "unloaded");
        Assert.All(seen, s => Assert.Equal(expected, s.Animation));
        Assert.True(Body(view).Player.Looping);
    }

    /// <summary>
    /// The kind's own animation wins if the rig has it. An empty name, a name the rig lacks or a
    /// kind without such a setting falls back to the rig's second animation. The last rig holds
    /// just the walk, so it has neither and the result is null.
    /// </summary>
    public static TheoryData<WorkerSO, RigData, string?> UpgradedAnimations => new()
    {
        { Kind(premiumAnimation: Shiny), Rig(), Shiny },
        { Kind(premiumAnimation: ""), Rig(), Upgraded },
        { Kind(premiumAnimation: "no such animation"), Rig(), Upgraded },
        { new WorkerSO { id = "plain" }, Rig(), Upgraded },
        { Kind(premiumAnimation: Shiny), Rig(Walk), null },
    };

    [Theory]
    [MemberData(nameof(UpgradedAnimations))]
    public void UpgradedAnimationIsTheKindsOwnElseTheRigsSecond(WorkerSO kind, RigData rig, string? expected) =>
        Assert.Equal(expected, WorkerBehaviour.UpgradedAnimationOf(kind, rig));

    [Fact]
    public void UpgradedWorkerOfAKindWithItsOwnAnimationPlaysThatOne()
    {
        var view = _bed.Spawn(Load, Unload, kind: Kind(premiumAnimation: Shiny));
        _bed.RunSteps(2);

        WorkerOf(view).WorkerUpgrade.Upgrade();

        // No frame runs after the upgrade, so the change of animation must happen within the
        // Upgrade call itself.
        Assert.Equal(Shiny, Playing(view));
    }

    [Theory]
    [InlineData(0.5f, true, false)]
    [InlineData(1.5f, false, true)]
    public void BodyFacesTheWayTheWorkerStartsWalking(float x, bool towardUnload, bool mirrored)
    {
        var view = _bed.Spawn(Load, Unload, at: new Vector2(x, 0f), towardUnload: towardUnload);
        _bed.RunSteps(1);

        Assert.Equal(mirrored, Body(view).Pose.MirrorX);
    }

    [Fact]
    public void BodyTurnsWhenEachStopEndsAndNotBefore()
    {
        var view = _bed.Spawn(Load, Unload, at: new Vector2(0.3f, 0f), towardUnload: false, timeToPass: 0.5f);
        var worker = WorkerOf(view);
        _bed.RunSteps(1);
        var facing = new List<(string When, bool Mirrored)>();
        // The facing is recorded inside each event, so the body must have turned by the time these
        // handlers run, not a frame later.
        worker.LoadResources.ResourceLoaded += () => facing.Add(("loaded", Body(view).Pose.MirrorX));
        worker.UnloadResources.ResourceUnloaded += _ => facing.Add(("unloaded", Body(view).Pose.MirrorX));

        _bed.Host.RunUntil(() => worker.LoadResources.IsLoadingResource, maxFrames: 100, dt: Step);
        // The worker came from x = 0.3 walking left, so it must stay mirrored for as long as it
        // stands loading.
        bool mirroredWhileLoading = Body(view).Pose.MirrorX;
        _bed.Host.RunUntil(() => facing.Count == 2, maxFrames: 300, dt: Step);

        Assert.True(mirroredWhileLoading);
        Assert.Equal([("loaded", false), ("unloaded", true)], facing);
    }

    [Fact]
    public void EmptyWorkerReachingTheUnloadEndTurnsBack()
    {
        var view = _bed.Spawn(Load, Unload, at: new Vector2(1.8f, 0f), towardUnload: true);
        var movement = view.GetComponent<WorkerMovement>()!;
        _bed.RunSteps(1);
        Assert.False(Body(view).Pose.MirrorX);

        // The worker carries nothing, so it has no unloading to wait for; its target flips to Load
        // on arrival, and the body must turn with it.
        _bed.Host.RunUntil(() => WorkerMovement.AreSamePoint(movement.Target, Load), maxFrames: 100, dt: Step);

        Assert.True(Body(view).Pose.MirrorX);
    }

    [Fact]
    public void TapTintsTheBodyUntilTheSpeedUpEndsOnTheWallClock()
    {
        // A lane time of 100 s keeps the worker almost still, so the tap still finds it at x = 1.
        var view = _bed.Spawn(Load, Unload, at: new Vector2(1f, 0f), timeToPass: 100f);
        view.speedUpColor = new Rgba(200, 10, 30);
        _bed.RunSteps(2);

        // The collider is centred 0.4 above the worker's position, so this point is the middle of
        // the body.
        _bed.Host.TapWorld(new Vector2(1f, 0.4f));
        Assert.Equal(new Rgba(200, 10, 30), Body(view).Pose.Tint);

        // Game time means nothing to the speed-up: only the wall clock ends it.
        _bed.RunSeconds(10f);
        _bed.Host.AdvanceClock(TimeSpan.FromSeconds(2.9));
        _bed.RunSteps(1);
        Assert.Equal(new Rgba(200, 10, 30), Body(view).Pose.Tint);

        // This brings the wall clock to 3.1 s after the tap. The tint held at 2.9 s, so the
        // speed-up ends between the two.
        _bed.Host.AdvanceClock(TimeSpan.FromSeconds(0.2));
        _bed.RunSteps(1);
        Assert.Equal(Rgba.White, Body(view).Pose.Tint);
    }

    [Fact]
    public void TapSpeedsUpEveryWorkerUnderThePointerOnceAndNoOther()
    {
        var front = _bed.Spawn(Load, Unload, at: new Vector2(1f, 0f), timeToPass: 100f);
        var behind = _bed.Spawn(Load, Unload, at: new Vector2(1.3f, 0f), timeToPass: 100f);
        var away = _bed.Spawn(new Vector2(-2f, 3f), new Vector2(0f, 3f), timeToPass: 100f);
        var starts = new Dictionary<WorkerBehaviour, int> { [front] = 0, [behind] = 0, [away] = 0 };
        foreach (var view in starts.Keys.ToList())
            view.GetComponent<WorkerMovement>()!.SpeedUpStart += () => starts[view]++;
        _bed.RunSteps(2);

        // The colliders are 0.8 wide: front covers x from 0.6 to 1.4 and behind from 0.9 to 1.7,
        // so 1.15 lies in both. The third worker walks three units higher, out of reach.
        _bed.Host.TapWorld(new Vector2(1.15f, 0.4f));

        Assert.Equal(1, starts[front]);
        Assert.Equal(1, starts[behind]);
        Assert.Equal(0, starts[away]);
        Assert.Equal([true, true, false], new[] { front, behind, away }.Select(v => v.GetComponent<WorkerMovement>()!.IsSpeedUp));
        Assert.Equal(Rgba.White, Body(away).Pose.Tint);
    }

    [Theory]
    [InlineData(30, "<sprite=3> 30")]
    [InlineData(1500, "<sprite=3> 1.50K")]
    public void UnloadPopsItsEggsAboveTheWorkerInTheWorkersContainer(decimal capacity, string text)
    {
        var view = _bed.Spawn(Load, Unload, at: Unload, towardUnload: true, capacity: capacity);
        // Filling the capacity by hand lets the worker unload where it stands, without a trip to
        // the load point first.
        WorkerOf(view).Capacity.Load();

        // Unloading takes 1 s, so after 1.5 s the pop is in flight and has not yet gone.
        _bed.RunSeconds(1.5f);

        MoneyPopBehaviour pop = Assert.Single(MoneyPopBed.Flying(_bed.Scene));
        Assert.Same(_bed.Container, pop.Owner.Parent);
        Assert.Equal(text, MoneyPopBed.Text(pop));
        Assert.Equal(RenderLayers.Default, pop.Owner.RenderLayer);
        Vector3 start = new Vector3(Unload, 0f) + WorkerBehaviour.UnloadPopOffset;
        Assert.Equal(start.X, pop.Transform.Position.X);
        // The pop is caught while rising, so its height is checked as a range, while x must stay
        // exactly at the start.
        Assert.InRange(pop.Transform.Position.Y, start.Y, start.Y + MoneyPopBed.Rise);
    }

    [Fact]
    public void FirstFrameShowsTheBodyOverTheEarlierLanes()
    {
        var first = _bed.Spawn(Load, Unload);
        var second = _bed.Spawn(Load, Unload);
        var renderer = second.GetComponent<RigRenderer>()!;
        // The template leaves the renderer off, so nothing is drawn before the view has set up the
        // body.
        Assert.False(renderer.IsEnabled);

        _bed.RunSteps(1);

        Assert.True(renderer.IsEnabled);
        Assert.Equal(10, first.GetComponent<RigRenderer>()!.SortingOrder);
        // The kind's sorting order is 10, and the worker spawned second gets one more, so its body
        // is drawn over the first.
        Assert.Equal(11, renderer.SortingOrder);
    }
}
