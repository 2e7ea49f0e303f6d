/*
 * Tests how a CullingGroup switches off the subtree below it when its bounds miss the camera's
 * view: renderers turn invisible and colliders fall asleep. Every test starts with a headless
 * host, a scene with a camera and one group at the origin, then adds children, moves objects and
 * runs frames. Recorders on the created objects write visibility and contact notices to one shared
 * log, which the tests compare. Changes to transforms are judged after the frames have run.
 */
using System.Numerics;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Tests.Support;

namespace Eggstack.Engine.Tests.Rendering;

public sealed class CullingGroupTests : IDisposable
{
    // The default 1080 × 1920 window through a camera of size 5: 10 units tall, 5.625 wide, round the origin.
    private static readonly Vector2 InView = Vector2.Zero;
    private static readonly Vector2 OutOfView = new(0f, 20f);
    // A physics step is 0.02 s; frames of 0.02 s run exactly one each.
    private const float OneStep = 0.02f;

    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = [];
    private readonly SceneGraph _scene;
    private readonly SceneObject _group;

    public CullingGroupTests()
    {
        _scene = _host.LoadScene(_ => { });
        SceneObject cameraObject = _scene.CreateObject("camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera2D>();
        _group = _scene.CreateObject("group");
        // The bounds are relative to the group and move with it: at OutOfView they cover y from 19
        // to 21, while the view ends at 5.
        _group.AddComponent<CullingGroup>().LocalBounds = Bounds2D.FromCentre(Vector2.Zero, new Vector2(2f, 2f));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ASubtreeOutOfViewIsNotWalkedAndItsRenderersLeaveTheViewAndComeBack()
    {
        SceneObject inside = Shape("inside", _group, Vector2.Zero);
        // Breaks the group's promise by standing in view wherever the group is: only the walk decides it.
        SceneObject stray = Shape("stray", _group, Vector2.Zero);
        Step(1);
        Assert.Equal(["inside visible", "stray visible"], _log);

        _group.Transform.Position = new Vector3(OutOfView, 0f);
        // This must follow the move of the group, which carries its children along. Setting the
        // world position now leaves the stray at local (0, -20).
        stray.Transform.Position = new Vector3(InView, 0f);
        Step(2);
        // Makes sure the stray really stands in view, so that only the skipped subtree can explain
        // why it is invisible.
        Assert.True(stray.GetComponent<Renderer>()!.WorldBounds.Overlaps(_scene.Rendering.MainCamera!.View.WorldBounds));
        Assert.False(inside.GetComponent<Renderer>()!.IsVisible);
        Assert.False(stray.GetComponent<Renderer>()!.IsVisible);
        Assert.DoesNotContain(_scene.Rendering.DrawList, item => item.Renderer.Owner == stray);

        _group.Transform.Position = new Vector3(InView, 0f);
        Step(1);
        // Only the inside shape returns: the stray keeps its local (0, -20), so moving the group
        // back to the origin takes it out of view.
        Assert.Equal(["inside visible", "stray visible", "inside invisible", "stray invisible", "inside visible"], _log);
    }

    public static TheoryData<string, bool> Groups => new()
    {
        // The bounds reach a little into the view: the subtree is walked, its own renderers decide.
        { "bounds poking into view", true },
        { "group disabled", true },
        { "no camera", true },
        { "bounds out of view", false },
    };

    [Theory]
    [MemberData(nameof(Groups))]
    public void OnlyAGroupWhoseBoundsMissEveryCameraHidesItsSubtree(string setting, bool shown)
    {
        var group = _group.GetComponent<CullingGroup>()!;
        SceneObject child = Shape("child", _group, Vector2.Zero);
        // The child stays in view at the origin while the bounds lie far above it, so hiding it
        // can only be the group's doing.
        group.LocalBounds = Bounds2D.FromCentre(new Vector2(0f, 20f), new Vector2(2f, 2f));
        switch (setting)
        {
            case "bounds poking into view":
                // The lower edge is at 5.9 - 1 = 4.9, just below the top of the view at 5.
                group.LocalBounds = Bounds2D.FromCentre(new Vector2(0f, 5.9f), new Vector2(2f, 2f));
                break;
            case "group disabled":
                group.IsEnabled = false;
                break;
            case "no camera":
                _scene.FindObjectOfType<Camera2D>()!.IsEnabled = false;
                break;
        }
        Step(1);
        // Without a camera the group still counts as in view, but no renderer can be visible, so
        // this case differs from the group's own answer.
        Assert.Equal(shown && setting != "no camera", child.GetComponent<Renderer>()!.IsVisible);
        Assert.Equal(shown, group.IsInView);
    }

    [Fact]
    public void CollidersOutOfViewSleepKeepingTheirContactsAndMeetWhatMovedWhenTheyWake()
    {
        SceneObject zone = Body("zone", _group, trigger: true);
        SceneObject ball = Body("ball", null);
        Step(1);
        // Both objects log the contact. Sorting keeps the test independent of which side is told
        // first.
        Assert.Equal(["ball entered zone", "zone entered ball"], _log.Order());
        _log.Clear();

        // Both leave the view together, still touching.
        _group.Transform.Position = new Vector3(OutOfView, 0f);
        // The ball has no group and so stays awake. Moving it along with the zone keeps the
        // contact unbroken until the zone is asleep.
        ball.Transform.Position = new Vector3(OutOfView, 0f);
        Step(1);
        Collider2D zoneCollider = zone.GetComponent<Collider2D>()!;
        Assert.True(zoneCollider.IsAsleep);
        // Asleep, the zone keeps touching the ball that rolled away, and meets nothing new.
        ball.Transform.Position = new Vector3(OutOfView + new Vector2(10f, 0f), 0f);
        // The passer lands right on the sleeping zone, which would be a new contact if the zone
        // were awake.
        SceneObject passer = Body("passer", null, position: OutOfView);
        Step(3);
        Assert.True(_scene.Physics.IsTouching(zoneCollider, ball.GetComponent<Collider2D>()!));
        Assert.Empty(_log);
        // Queries still find a sleeping collider.
        Assert.Contains(zoneCollider, _scene.Physics.OverlapPoint(OutOfView));

        _group.Transform.Position = new Vector3(InView, 0f);
        passer.Transform.Position = new Vector3(InView, 0f);
        Step(2);
        Assert.False(zoneCollider.IsAsleep);
        // On waking, the zone catches up: the ball was left at (10, 20), so that contact ends, and
        // the passer now at the origin starts one.
        Assert.Equal(["ball exited zone", "passer entered zone", "zone entered passer", "zone exited ball"], _log.Order());
    }

    [Fact]
    public void AColliderThatStaysAwakeGoesOnMeetingOthersOutOfView()
    {
        SceneObject catcher = Body("catcher", _group, trigger: true);
        catcher.GetComponent<Collider2D>()!.StaysAwake = true;
        // The catcher moves out of view with its group and is checked there before the egg
        // appears, so their meeting happens wholly out of view.
        _group.Transform.Position = new Vector3(OutOfView, 0f);
        Step(1);

        Body("egg", null, position: OutOfView);
        Step(2);

        Assert.False(catcher.GetComponent<Collider2D>()!.IsAsleep);
        Assert.Equal(["catcher entered egg", "egg entered catcher"], _log.Order());
    }

    public static TheoryData<string> Wakings => new() { "collider re-enabled", "group disabled" };

    // A pooled object goes back out wherever the game needs it: it must not stay asleep from its last group.
    [Theory]
    [MemberData(nameof(Wakings))]
    public void ASleepingColliderWakesWhenItOrItsGroupIsSwitchedOff(string waking)
    {
        SceneObject zone = Body("zone", _group, trigger: true);
        _group.Transform.Position = new Vector3(OutOfView, 0f);
        Step(1);
        Collider2D collider = zone.GetComponent<Collider2D>()!;
        Assert.True(collider.IsAsleep);

        if (waking == "collider re-enabled")
        {
            collider.IsEnabled = false;
            collider.IsEnabled = true;
        }
        else
        {
            _group.GetComponent<CullingGroup>()!.IsEnabled = false;
        }

        // No frame has run since the switch, so waking must happen at once and not wait for the
        // next culling pass.
        Assert.False(collider.IsAsleep);
        Body("ball", null, position: OutOfView);
        Step(2);
        Assert.Equal(["ball entered zone", "zone entered ball"], _log.Order());
    }

    /// <summary>
    /// Creates a child with a renderer at a position relative to its parent. The recorder gets the
    /// shared log before the next frame, so no notice is missed.
    /// </summary>
    private SceneObject Shape(string name, SceneObject parent, Vector2 position)
    {
        SceneObject created = _scene.CreateObject(name, parent);
        created.Transform.LocalPosition = new Vector3(position, 0f);
        created.AddComponent<ShapeRenderer>();
        created.AddComponent<NoticeRecorder>().Log = _log;
        return created;
    }

    /// <summary>
    /// Creates an object with a circle collider. Without a parent it lies outside the group, so its
    /// position is a world position and culling the group does not put it to sleep.
    /// </summary>
    private SceneObject Body(string name, SceneObject? parent, bool trigger = false, Vector2 position = default)
    {
        SceneObject created = _scene.CreateObject(name, parent);
        created.Transform.LocalPosition = new Vector3(position, 0f);
        created.AddComponent<CircleCollider2D>().IsTrigger = trigger;
        created.AddComponent<NoticeRecorder>().Log = _log;
        return created;
    }

    private void Step(int steps) => _host.RunFrames(steps, OneStep);
}
