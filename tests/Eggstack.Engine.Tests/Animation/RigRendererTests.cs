/*
 * Draws the creature rig through a 2D camera on a headless host and reads the recorded graphics
 * calls, bounds and visibility. The constructor sets up the scene with a camera, an animator
 * holding the rig and a renderer on the same object; a test then changes the pose or the object
 * and runs frames. Expected pixels follow from the camera's scale, with world y up and screen y
 * down.
 */
using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;

namespace Eggstack.Engine.Tests.Animation;

public sealed class RigRendererTests : IDisposable
{
    // A camera of size 5 on the 1080 × 1920 window: 192 pixels per unit, the origin at (540, 960).
    private readonly HeadlessHost _host = new();
    private readonly SceneGraph _scene;
    private readonly SceneObject _creature;
    private readonly RigAnimator _animator;
    private readonly RigRenderer _renderer;

    public RigRendererTests()
    {
        _scene = _host.LoadScene(_ => { });
        SceneObject camera = _scene.CreateObject("camera");
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        // Without a background colour the frame records just the rig's shapes, so Calls[1] is the
        // body and Calls[3] the hand.
        camera.AddComponent<Camera2D>().BackgroundColour = null;
        _creature = _scene.CreateObject("creature");
        _animator = _creature.AddComponent<RigAnimator>();
        _animator.SetRig(RigFixtures.Creature());
        _renderer = _creature.AddComponent<RigRenderer>();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Copies the list at the moment of reading, so read it after the frames have run.
    /// </summary>
    private GraphicsCall[] Calls => _host.Graphics.Calls.ToArray();

    [Fact]
    public void DrawsThePoseThroughTheCamera()
    {
        _host.RunFrames(1);

        Assert.Equal(
            [GraphicsCallKind.FillTriangle, GraphicsCallKind.FillCircle, GraphicsCallKind.FillRoundedRect, GraphicsCallKind.FillCircle],
            Calls.Select(c => c.Kind));
        GraphicsCall body = Calls[1];
        // The body's centre is 1 unit above the object: 960 - 192 = 768. Its radius of 1 unit
        // gives 192 pixels.
        Assert.Equal(new Vector2(540f, 768f), body.Position);
        Assert.Equal(192f, body.Radius, 3);
    }

    [Fact]
    public void MirroredRigDrawsOnTheOtherSideOfItsObject()
    {
        _creature.Transform.Position = new Vector3(1f, 0f, 0f);
        _animator.Pose.MirrorX = true;

        _host.RunFrames(1);

        GraphicsCall hand = Calls[3];
        // The hand rests at x = 2 in the rig. Mirroring happens around the object and not around
        // the world's origin, so it lands at 1 - 2 = -1, which is pixel 540 - 192 = 348.
        Assert.Equal(new Vector2(540f + 192f * (1f - 2f), 768f), hand.Position);
    }

    [Fact]
    public void BoundsFollowThePoseAfterEachRebuild()
    {
        // Already correct before the first frame. The body, a circle of radius 1 around (0, 1),
        // gives the left and bottom edges; the hand at x = 2 with radius 0.2 gives 2.2 on the
        // right, and the hat's tip gives 3 at the top.
        Assert.Equal(new Bounds2D(new Vector2(-1f, 0f), new Vector2(2.2f, 3f)), _renderer.LocalBounds);
        _animator.Player.Play("wave", loop: false);

        _host.RunFrames(60); // the arm now points up, the hand (r = 0.2) above its root at x = 1

        Bounds2D raised = _renderer.LocalBounds;
        RigAssert.Near(1.2f, raised.Max.X, 1e-3f);
        // The raised hand reaches just y = 2 + 0.2 = 2.2, so the hat's tip still sets the top.
        RigAssert.Near(3f, raised.Max.Y, 1e-3f);
    }

    [Fact]
    public void RigOutOfViewBecomesInvisible()
    {
        _host.RunFrames(1);
        Assert.True(_renderer.IsVisible);

        _creature.Transform.Position = new Vector3(0f, -8.5f, 0f); // its hat tip reaches y = -5.5, below the view
        _host.RunFrames(1);

        Assert.False(_renderer.IsVisible);
    }

    [Fact]
    public void RendererWithoutARigDrawsNothing()
    {
        SceneObject empty = _scene.CreateObject("empty");
        RigRenderer renderer = empty.AddComponent<RigRenderer>();
        // Takes the creature out of the frame, so that any shape drawn would have to come from the
        // renderer without a rig.
        _creature.SetActive(false);

        _host.RunFrames(1);

        Assert.All(Calls, c => Assert.Equal(GraphicsCallKind.Clear, c.Kind));
        Assert.Equal(default, renderer.LocalBounds);
    }

    [Fact]
    public void AReplacedAnimatorIsTheOneDrawn()
    {
        _host.RunFrames(1);
        // The renderer must let go of the destroyed animator; the frame that follows gives the
        // removal time to take effect.
        _scene.Destroy(_animator);
        _host.RunFrames(1);
        Assert.Null(_renderer.Animator);

        // The renderer is not told about the newcomer: it has to find it on its own object during
        // the next frame.
        RigAnimator replacement = _creature.AddComponent<RigAnimator>();
        replacement.SetRig(RigFixtures.Creature());
        _host.RunFrames(1);

        Assert.Same(replacement, _renderer.Animator);
        Assert.Contains(Calls, c => c.Kind == GraphicsCallKind.FillCircle);
    }
}
