/*
 * Checks trigger contacts, queries and step events of the scene's physics world. Tests place
 * circles through Body, change them between steps and call Step, which runs frames of exactly one
 * physics step each. Recorders on the objects write enter and exit notices to one shared log,
 * which is compared in order where the order matters and sorted where it does not. Contacts are
 * worked out only in a step, while ray and point queries answer at once from current positions.
 */
using System.Numerics;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Tests.Support;

namespace Eggstack.Engine.Tests.Physics;

public sealed class PhysicsWorldTests : IDisposable
{
    // A physics step is 0.02 s; frames of 0.02 s run exactly one each.
    private const float OneStep = 0.02f;

    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Filled by the recorders of all bodies in a test. Tests clear it once a starting contact is
    /// set up, so that only later notices are compared.
    /// </summary>
    private readonly List<string> _log = [];
    private readonly SceneGraph _scene;

    public PhysicsWorldTests() => _scene = _host.LoadScene(_ => { });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TriggerContactIsEnteredAndExitedOnceOnEveryComponentOfBothObjects()
    {
        // Two recorders on the zone make each of its notices appear twice, while the ball, with
        // one, hears each once.
        SceneObject zone = Body("zone", Vector2.Zero, trigger: true, recorders: 2);
        SceneObject ball = Body("ball", new Vector2(5f, 0f));
        Step(3);
        Assert.Empty(_log);

        ball.Transform.Position = new Vector3(0.5f, 0f, 0f);
        Step(3);
        ball.Transform.Position = new Vector3(5f, 0f, 0f);
        Step(3);

        // Each position is held for three steps, yet there is one enter and one exit per recorder:
        // staying in contact or staying apart reports nothing.
        Assert.Equal(
            ["zone entered ball", "zone entered ball", "ball entered zone",
             "zone exited ball", "zone exited ball", "ball exited zone"],
            _log);
        Assert.NotNull(zone);
    }

    public static TheoryData<string> Removals => new() { "disable collider", "deactivate object", "destroy object" };

    [Theory]
    [MemberData(nameof(Removals))]
    public void RemovedColliderGetsItsExitOnBothSides(string removal)
    {
        Body("zone", Vector2.Zero, trigger: true);
        SceneObject ball = Body("ball", Vector2.Zero);
        Step(1);
        // Drops the enter notices of the starting contact, leaving only what the removal causes.
        _log.Clear();

        switch (removal)
        {
            case "disable collider":
                ball.GetComponent<Collider2D>()!.IsEnabled = false;
                break;
            case "deactivate object":
                ball.SetActive(false);
                break;
            default:
                _scene.Destroy(ball);
                break;
        }
        Step(3);

        Assert.Equal(["ball exited zone", "zone exited ball"], _log.Order());
        // The pair itself must be forgotten too, not only reported as ended.
        Assert.Equal(0, _scene.Physics.ContactCount);
    }

    [Fact]
    public void ReenabledColliderStillInsideEntersAgain()
    {
        Body("zone", Vector2.Zero, trigger: true);
        SceneObject ball = Body("ball", Vector2.Zero);
        Step(1);
        var collider = ball.GetComponent<Collider2D>()!;
        // Switched off and on with no step in between. The collider never looked absent to a step,
        // yet the old contact must still end and a new one begin, with the exits before the
        // enters.
        collider.IsEnabled = false;
        collider.IsEnabled = true;
        Step(1);
        // The log was not cleared, so the six entries are the first enter, the exit and the second
        // enter, each heard by both sides.
        Assert.Equal(["zone entered ball", "ball entered zone", "zone exited ball", "ball exited zone", "zone entered ball", "ball entered zone"], _log);
    }

    [Fact]
    public void HandlerThatDisablesTheOtherColliderLeavesItWithoutAHalfContact()
    {
        // The first side to hear the enter switches the other collider off: the other side must
        // not hear an exit for an enter it never got, nor an enter after its exit.
        SceneObject sensor = Body("a-sensor", Vector2.Zero, trigger: true);
        SceneObject dart = Body("dart", Vector2.Zero);
        sensor.GetComponent<NoticeRecorder>()!.WhenTriggerEntered = other => other.IsEnabled = false;
        Step(2);
        // The sensor hears both its enter and the matching exit. The dart was switched off before
        // its turn, so it hears neither.
        Assert.Equal(["a-sensor entered dart", "a-sensor exited dart"], _log);
        Assert.NotNull(dart);
    }

    [Fact]
    public void PlainCollidersAndAnObjectsOwnCollidersNeverReport()
    {
        Body("rock", Vector2.Zero);
        SceneObject stone = Body("stone", Vector2.Zero);
        // The stone now has a plain circle and a trigger box. The two plain circles must not
        // report, nor the box with the stone's own circle; only the box with the rock does, giving
        // one notice per side.
        stone.AddComponent<BoxCollider2D>().IsTrigger = true;
        Step(2);
        Assert.Equal(["rock entered stone", "stone entered rock"], _log.Order());
    }

    [Fact]
    public void AColliderLeftOutOfContactsNeverEntersATriggerYetQueriesStillFindIt()
    {
        Body("zone", Vector2.Zero, trigger: true);
        SceneObject tapArea = Body("tap area", new Vector2(0.5f, 0f));
        // The contact is made first, so that leaving contacts shows as a proper exit and not
        // merely as silence.
        Step(1);
        Assert.Equal(["tap area entered zone", "zone entered tap area"], _log.Order());
        _log.Clear();

        var collider = tapArea.GetComponent<Collider2D>()!;
        collider.TakesPartInContacts = false;
        Step(2);

        Assert.Equal(["tap area exited zone", "zone exited tap area"], _log.Order());
        // Point and ray queries ignore TakesPartInContacts, so the collider can still be found by
        // a tap.
        Assert.Contains(collider, _scene.Physics.OverlapPoint(new Vector2(0.5f, 0f)));
        Assert.Contains(_scene.Physics.RaycastAll(new Vector2(-5f, 0f), Vector2.UnitX), hit => hit.Collider == collider);
    }

    [Fact]
    public void MovePositionIsCarriedOutInThePhysicsStepBeforeContactsAreCompared()
    {
        Body("zone", Vector2.Zero, trigger: true);
        SceneObject ball = Body("ball", new Vector2(5f, 0f));
        // The depth of 3 is there to show that a move changes only x and y.
        ball.Transform.Position = new Vector3(5f, 0f, 3f);
        var body = ball.AddComponent<Rigidbody2D>();
        body.MovePosition(new Vector2(9f, 9f));
        // The later request replaces the earlier one, so the ball never goes to (9, 9).
        body.MovePosition(new Vector2(0.5f, 0f));
        // Asking for a move changes nothing yet; the body keeps its old position until a step
        // runs.
        Assert.Equal(new Vector2(5f, 0f), body.Position);

        Step(1);

        Assert.Equal(new Vector3(0.5f, 0f, 3f), ball.Transform.Position);
        // The enter comes in the same step as the move. Contacts compared before moving would show
        // it one step late.
        Assert.Equal(["zone entered ball", "ball entered zone"], _log);
        Assert.False(body.HasPendingMove);
    }

    // A plain collider found clear of every trigger skips its search for a while: each way it or a
    // trigger can come to meet the other without the collider itself moving far must end that.
    public static TheoryData<string> WaysToMeetAClearCollider => new()
    {
        "ball moves in", "ball's radius grows", "ball's offset shifts", "ball's scale grows",
        "ball's parent moves", "ball re-enabled inside", "trigger moves", "trigger's radius grows",
        "new trigger", "trigger re-enabled elsewhere",
    };

    [Theory]
    [MemberData(nameof(WaysToMeetAClearCollider))]
    public void ColliderClearOfTriggersEntersATriggerTheStepItMeetsIt(string way)
    {
        SceneObject zone = Body("zone", Vector2.Zero, trigger: true);
        SceneObject parent = _scene.CreateObject("parent");
        SceneObject ball = Body("ball", new Vector2(8f, 0f));
        // The parent stands at the origin, so the ball stays at (8, 0). It is there for the case
        // in which only the parent moves.
        ball.SetParent(parent);
        var collider = (CircleCollider2D)ball.GetComponent<Collider2D>()!;
        // Several clear steps come first, so that the ball's search is already being skipped when
        // the change happens.
        Step(3);
        Assert.Empty(_log);

        switch (way)
        {
            case "ball moves in": ball.Transform.Position = new Vector3(0.5f, 0f, 0f); break;
            // The centres are 8 apart, and a radius of 8 plus the zone's 0.5 covers that without
            // any movement.
            case "ball's radius grows": collider.Radius = 8f; break;
            case "ball's offset shifts": collider.Offset = new Vector2(-8f, 0f); break;
            // A radius of 0.5 scaled by 16 reaches 8 units, enough to meet the zone.
            case "ball's scale grows": ball.Transform.LocalScale = new Vector2(16f, 16f); break;
            // The ball keeps its local position of (8, 0), so a parent at (-8, 0) brings it to the
            // origin.
            case "ball's parent moves": parent.Transform.Position = new Vector3(-8f, 0f, 0f); break;
            case "ball re-enabled inside":
                collider.IsEnabled = false;
                ball.Transform.Position = Vector3.Zero;
                collider.IsEnabled = true;
                break;
            case "trigger moves": zone.Transform.Position = new Vector3(8f, 0f, 0f); break;
            case "trigger's radius grows": ((CircleCollider2D)zone.GetComponent<Collider2D>()!).Radius = 8f; break;
            // The new trigger is also called zone, so the same expected notices fit; the first
            // zone is still 8 away and stays silent.
            case "new trigger": Body("zone", new Vector2(8f, 0f), trigger: true); break;
            // Disabling, moving and enabling all happen between two steps, so the trigger returns
            // at a place where no step has seen it.
            default:
                var trigger = zone.GetComponent<Collider2D>()!;
                trigger.IsEnabled = false;
                zone.Transform.Position = new Vector3(8f, 0f, 0f);
                trigger.IsEnabled = true;
                break;
        }
        // Only one step is run: a collider that went on skipping its search would enter late and
        // fail here.
        Step(1);

        Assert.Equal(["ball entered zone", "zone entered ball"], _log.Order());
    }

    // Far out, a float's last place is a hundredth of a unit: the clearance must still end in time.
    [Theory]
    [InlineData(0f)]
    [InlineData(100_000f)]
    public void ColliderCreepingUpOnATriggerEntersOnTheStepTheShapesFirstTouch(float x)
    {
        Body("zone", new Vector2(x, 0f), trigger: true);
        SceneObject ball = Body("ball", new Vector2(x + 3f, 0f));
        var body = ball.AddComponent<Rigidbody2D>();
        // Collects every step that brought any notice, so a late enter, a repeated one or a false
        // exit would all show in the list.
        var entered = new List<int>();
        // At step 15 the centres are 1.125 apart and at step 16 exactly 1, the sum of the radii,
        // so touching counts as contact. The remaining steps move the ball on to the zone's
        // centre, where nothing new may be reported.
        for (int step = 1; step <= 24; step++)
        {
            // Eighths are exact, so the shapes (radius 0.5 each) first touch 1 from the zone, step 16.
            body.MovePosition(new Vector2(x + (3f - 0.125f * step), 0f));
            Step(1);
            if (_log.Count > 0)
            {
                entered.Add(step);
                _log.Clear();
            }
        }
        Assert.Equal([16], entered);
    }

    // The contact search keeps its own lists of the colliders it looks at: taking one out moves
    // another into its place, and a collider that changes kind changes lists.
    [Fact]
    public void CollidersKeepReportingAsOthersLeaveTheSearchAndChangeKind()
    {
        Body("zone", Vector2.Zero, trigger: true);
        // These three lie on top of one another, but they are plain colliders, so they report
        // nothing among themselves.
        SceneObject first = Body("first", new Vector2(8f, 0f));
        Body("second", new Vector2(8f, 0f));
        SceneObject last = Body("last", new Vector2(8f, 0f));
        Step(1);
        // Taking out the collider added before the others makes the list close the gap; last,
        // moved into the zone at the same time, must still be found.
        first.GetComponent<Collider2D>()!.TakesPartInContacts = false;
        last.Transform.Position = new Vector3(0.5f, 0f, 0f);
        Step(1);
        Assert.Equal(["last entered zone", "zone entered last"], _log.Order());
        _log.Clear();

        var lastCollider = last.GetComponent<Collider2D>()!;
        // Now last changes from a plain collider to a trigger while first returns to the search,
        // so both must end up in the right lists within one step.
        lastCollider.IsTrigger = true;
        first.GetComponent<Collider2D>()!.TakesPartInContacts = true;
        first.Transform.Position = new Vector3(-8.5f, 0f, 0f);
        last.Transform.Position = new Vector3(-8f, 0f, 0f);
        Step(1);
        // The two stand 0.5 apart near (-8, 0), so first meets last as a trigger, while last has
        // left the zone at the origin.
        Assert.Equal(["first entered last", "last entered first", "last exited zone", "zone exited last"], _log.Order());
    }

    [Fact]
    public void MoveAskedForInAFrameWaitsForTheNextPhysicsStep()
    {
        SceneObject ball = Body("ball", Vector2.Zero);
        var body = ball.AddComponent<Rigidbody2D>();
        body.MovePosition(new Vector2(1f, 1f));
        _host.RunFrames(1, 0.01f); // not enough game time for a step
        Assert.Equal(Vector2.Zero, body.Position);
        // The second 0.01 s brings the total to 0.02 s, which is one step, and that step carries
        // out the move.
        _host.RunFrames(1, 0.01f);
        Assert.Equal(new Vector2(1f, 1f), body.Position);
    }

    [Fact]
    public void RaycastAllListsEveryColliderAlongTheRayNearestFirst()
    {
        // Created before the nearer body, so the expected order can only come from sorting by
        // distance.
        Body("far", new Vector2(6f, 0f));
        Body("near", new Vector2(2f, 0f));
        Body("beside", new Vector2(4f, 3f));
        Body("behind", new Vector2(-3f, 0f));
        // This lies right on the ray, but an inactive object must not be hit.
        Body("off", new Vector2(3f, 0f)).SetActive(false);

        // The direction is 10 long on purpose: distances must still come out in world units, not
        // in multiples of the direction.
        IReadOnlyList<RaycastHit2D> hits = _scene.Physics.RaycastAll(Vector2.Zero, new Vector2(10f, 0f), 20f);
        Assert.Equal(["near", "far"], hits.Select(h => h.Collider.Owner.Name));
        // The near circle is centred at 2 with a radius of 0.5, so the ray meets its edge at 1.5.
        Assert.Equal(1.5f, hits[0].Distance, 4);
        Assert.Equal(new Vector2(1.5f, 0f), hits[0].Point);

        // A limit of 2 reaches the near circle's edge at 1.5, while the far one begins at 5.5.
        Assert.Equal(["near"], _scene.Physics.RaycastAll(Vector2.Zero, Vector2.UnitX, 2f).Select(h => h.Collider.Owner.Name));
        // A ray without a direction gives an empty list and does not throw.
        Assert.Empty(_scene.Physics.RaycastAll(Vector2.Zero, Vector2.Zero, 20f));
    }

    [Fact]
    public void OverlapPointFindsEveryColliderUnderThePointWhereItIsNow()
    {
        Body("first", Vector2.Zero);
        SceneObject second = Body("second", new Vector2(0.3f, 0f));
        Body("away", new Vector2(3f, 0f));
        // The point is 0.2 from the first centre and 0.1 from the second, inside both circles.
        Assert.Equal(["first", "second"], _scene.Physics.OverlapPoint(new Vector2(0.2f, 0f)).Select(c => c.Owner.Name));

        // Queries see a move made this frame, without waiting for a physics step.
        second.Transform.Position = new Vector3(3f, 0f, 0f);
        Assert.Equal(["first"], _scene.Physics.OverlapPoint(new Vector2(0.2f, 0f)).Select(c => c.Owner.Name));
    }

    // The pointer's world hit test asks every frame: the filling form replaces what the list held
    // and leaves no garbage behind.
    [Fact]
    public void OverlapPointIntoAListReplacesItsContentAndAllocatesNothing()
    {
        Body("first", Vector2.Zero);
        Body("second", new Vector2(0.3f, 0f));
        Body("away", new Vector2(3f, 0f));
        var found = new List<Collider2D>();
        // This first call leaves an old entry for the next one to replace. It also gets one-time
        // allocations, such as the list's own storage, out of the way before the measurement.
        _scene.Physics.OverlapPoint(new Vector2(3f, 0f), found);
        Assert.Equal(["away"], found.Select(c => c.Owner.Name));

        // The counter covers only the current thread, so tests running at the same time do not
        // disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        _scene.Physics.OverlapPoint(new Vector2(0.2f, 0f), found);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(["first", "second"], found.Select(c => c.Owner.Name));
        Assert.Equal(0L, allocated);
    }

    [Fact]
    public void CameraRayMeetsEveryColliderUnderThePointerNearestFirst()
    {
        SceneObject back = Body("back", Vector2.Zero);
        // Body places objects at depth 0, so the back one is pushed to 5 here, farther from the
        // camera.
        back.Transform.Position = new Vector3(0f, 0f, 5f);
        Body("front", new Vector2(0.2f, 0f));
        var camera = _scene.CreateObject("camera").AddComponent<Camera2D>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);

        // The point is 0.1 from both centres, so the ray passes through both circles. Going to the
        // screen and back exercises the whole path a pointer takes.
        CameraRay ray = camera.ScreenPointToRay(camera.WorldToScreen(new Vector3(0.1f, 0f, 0f)));
        IReadOnlyList<RaycastHit2D> hits = _scene.Physics.IntersectRay(ray);

        Assert.Equal(["front", "back"], hits.Select(h => h.Collider.Owner.Name));
        // Distances run along the view from the camera at depth -10: 10 to the front circle at 0
        // and 15 to the back one at 5.
        Assert.Equal(10f, hits[0].Distance, 3);
        Assert.Equal(15f, hits[1].Distance, 3);
    }

    [Fact]
    public void ColliderShapeFollowsOffsetScaleAndRotation()
    {
        SceneObject owner = _scene.CreateObject("owner");
        owner.Transform.Position = new Vector3(10f, 0f, 0f);
        owner.Transform.LocalRotation = 90f;
        owner.Transform.LocalScale = new Vector2(2f, 2f);
        var box = owner.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2f, 0.5f);
        box.Offset = new Vector2(1f, 0f);

        // Offset (1, 0) turned a quarter and doubled lands at (10, 2); the box is 4 tall, 1 wide.
        Assert.True(box.OverlapPoint(new Vector2(10f, 3.9f)));
        Assert.True(box.OverlapPoint(new Vector2(10.45f, 2f)));
        // The turned box spans 9.5 to 10.5 in x. Had its long side stayed horizontal around the
        // same centre, it would span 8 to 12 and contain this point.
        Assert.False(box.OverlapPoint(new Vector2(11f, 2f)));
    }

    [Fact]
    public void NegativeSizesAreRefused()
    {
        SceneObject owner = _scene.CreateObject("owner");
        Assert.Throws<ArgumentOutOfRangeException>(() => owner.AddComponent<CircleCollider2D>().Radius = -1f);
        // One negative component is enough for the size to be refused, even when the other is
        // valid.
        Assert.Throws<ArgumentOutOfRangeException>(() => owner.AddComponent<BoxCollider2D>().Size = new Vector2(1f, -1f));
    }

    public static TheoryData<string> TriggerChanges => new()
    {
        "none", "trigger moves", "trigger's radius grows", "new trigger", "trigger re-enabled elsewhere", "trigger disabled",
    };

    // A collider kept out of the search on the strength of the old triggers must be able to rejoin
    // it in the very step they change.
    [Theory]
    [MemberData(nameof(TriggerChanges))]
    public void AChangeOfTheTriggersIsToldBeforeThatStepsSearch(string change)
    {
        SceneObject zone = Body("zone", Vector2.Zero, trigger: true);
        var ball = Body("ball", new Vector2(8f, 0f)).GetComponent<Collider2D>()!;
        // Kept out of contacts, the ball can meet a trigger only if the handler below puts it back
        // in time.
        ball.TakesPartInContacts = false;
        // These steps let the world take in the existing zone before anyone listens, so that it is
        // not itself told as a change.
        Step(2);
        int told = 0;
        // The handler rejoins the ball while the step is under way. The enter expected after that
        // single step appears only if the event comes before the contact search.
        _scene.Physics.TriggersChanged += () =>
        {
            told++;
            ball.TakesPartInContacts = true;
        };

        var trigger = (CircleCollider2D)zone.GetComponent<Collider2D>()!;
        // The "none" row matches no case, so nothing changes and the event must stay silent.
        switch (change)
        {
            case "trigger moves": zone.Transform.Position = new Vector3(8f, 0f, 0f); break;
            case "trigger's radius grows": trigger.Radius = 8f; break;
            case "new trigger": Body("zone", new Vector2(8f, 0f), trigger: true); break;
            case "trigger re-enabled elsewhere":
                trigger.IsEnabled = false;
                zone.Transform.Position = new Vector3(8f, 0f, 0f);
                trigger.IsEnabled = true;
                break;
            case "trigger disabled": trigger.IsEnabled = false; break;
        }
        Step(1);

        // Told once per step and not once per edit: re-enabling the trigger elsewhere makes three
        // changes between steps but still counts as 1.
        Assert.Equal(change == "none" ? 0 : 1, told);
        // A disabled trigger is a change worth telling, but it leaves nothing for the ball to
        // meet.
        bool meets = change is not ("none" or "trigger disabled");
        Assert.Equal(meets ? ["ball entered zone", "zone entered ball"] : [], _log.Order());
    }

    /// <summary>
    /// The trigger's bounds run from -0.5 to 0.5. A region around x = 1 with reach 0.5 starts at
    /// 0.5 and touches them, while reach 0.49 starts at 0.51 and misses. In the last row the region
    /// starts at y = 1, above them.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0.6f, true)]    // reaches into the trigger's bounds (radius 0.5)
    [InlineData(1f, 0f, 0.5f, true)]    // touches them
    [InlineData(1f, 0f, 0.49f, false)]
    [InlineData(0f, 3f, 2f, false)]
    public void ARegionMeetsTheLastStepsTriggersByTheirBounds(float x, float y, float reach, bool meets)
    {
        Body("zone", Vector2.Zero, trigger: true);
        // This plain collider reaches to 0.7, into the region of the 0.49 row, so the false
        // expected there also shows that only triggers count.
        Body("ball", new Vector2(0.2f, 0f));
        var region = new Bounds2D(new Vector2(x - reach, y - reach), new Vector2(x + reach, y + reach));
        Assert.False(_scene.Physics.MeetsAnyTrigger(region), "no step has gathered the trigger yet");

        Step(1);

        Assert.Equal(meets, _scene.Physics.MeetsAnyTrigger(region));
    }

    /// <summary>
    /// At 0.02 s per step, a frame of 0.005 s is too short for any, and one of 0.07 s holds three
    /// with 0.01 s left over.
    /// </summary>
    [Theory]
    [InlineData(0.005f, 0)]
    [InlineData(0.02f, 1)]
    [InlineData(0.07f, 3)]
    public void TheEndOfAFramesStepsIsToldOnceAfterTheLastAndOnlyWhenStepsRan(float frame, int steps)
    {
        var stepsWhenTold = new List<int>();
        // Records the step count at the moment of the event, so one call too many or a call with
        // the wrong count changes the list.
        _scene.Physics.StepsEnded += () => stepsWhenTold.Add(_host.Loop.LastFixedStepCount);

        _host.RunFrames(1, frame);

        Assert.Equal(steps, _host.Loop.LastFixedStepCount);
        // A single entry equal to the full count means one notice for the whole frame, not one per
        // step.
        Assert.Equal(steps == 0 ? [] : [steps], stepsWhenTold);
    }

    /// <summary>
    /// Creates a circle with the default radius and the given number of recorders, all writing to
    /// the shared log. It has no Rigidbody2D; tests that use MovePosition add one themselves, and
    /// the others set the transform.
    /// </summary>
    private SceneObject Body(string name, Vector2 position, bool trigger = false, int recorders = 1)
    {
        SceneObject created = _scene.CreateObject(name);
        created.Transform.Position = new Vector3(position, 0f);
        created.AddComponent<CircleCollider2D>().IsTrigger = trigger;
        for (int i = 0; i < recorders; i++)
            created.AddComponent<NoticeRecorder>().Log = _log;
        return created;
    }

    /// <summary>
    /// Each frame lasts exactly one physics step, so the frame count is also the step count.
    /// </summary>
    private void Step(int steps) => _host.RunFrames(steps, OneStep);
}
