using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Tests.Animation;
using Eggstack.Engine.Ui;

namespace Eggstack.Engine.Tests.Ui;

public sealed class UiRigTests : IDisposable
{
    // The creature at rest covers x -1 to 2.2 and y 0 to 3 of rig space (its frame's centre at (0.6, 1.5)).
    // On the 1080 × 1920 canvas one canvas unit is one pixel, the canvas's middle at pixel (540, 960).
    private readonly UiFixture _ui = new();
    private readonly SceneObject _panel;
    private readonly UiRig _rig;

    public UiRigTests()
    {
        _panel = UiRect.CreateObject("panel", _ui.Canvas.Owner).Place(new Vector2(0.5f, 0.5f), new Vector2(1080f, 1920f)).Owner;
        _rig = UiRect.CreateObject("creature", _panel).Place(new Vector2(0.5f, 0.5f), new Vector2(320f, 600f)).Owner.AddComponent<UiRig>();
        _rig.Show(RigFixtures.Creature(), "hop");
    }

    public void Dispose() => _ui.Dispose();

    private GraphicsCall[] Shapes => _ui.Draw().Where(c => c.Kind != GraphicsCallKind.Clear).ToArray();

    private GraphicsCall Body => Shapes[1];

    public static TheoryData<Vector2, float, float> Fits => new()
    {
        // rect size, scale -> pixels per rig unit (the narrower side of the fit wins)
        { new Vector2(320f, 600f), 1f, 100f },
        { new Vector2(640f, 150f), 1f, 50f },
        { new Vector2(320f, 600f), 0.5f, 50f },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void RigIsFittedIntoItsRectKeepingItsAspect(Vector2 size, float scale, float fit)
    {
        _rig.Owner.GetComponent<UiRect>()!.Size = size;
        _rig.Scale = scale;

        GraphicsCall[] shapes = Shapes;

        Assert.Equal(
            [GraphicsCallKind.FillTriangle, GraphicsCallKind.FillCircle, GraphicsCallKind.FillRoundedRect, GraphicsCallKind.FillCircle],
            shapes.Select(c => c.Kind));
        // The body (r = 1) sits at (0, 1), left of and below the frame's centre; y grows down the window.
        AssertNear(new Vector2(540f - 0.6f * fit, 960f + 0.5f * fit), shapes[1].Position);
        Assert.Equal(fit, shapes[1].Radius, 2);
        Vector2 min = new Vector2(540f, 960f) - size * 0.5f;
        Vector2 max = min + size;
        Assert.All(shapes[0].Points!, p => Assert.True(p.X >= min.X - 0.01f && p.X <= max.X + 0.01f && p.Y >= min.Y - 0.01f && p.Y <= max.Y + 0.01f, $"{p} outside {min}..{max}"));
        Assert.True(shapes[1].Position.X - shapes[1].Radius >= min.X - 0.01f);
    }

    [Fact]
    public void MirroredRigStaysInItsRect()
    {
        _rig.Animator!.Pose.MirrorX = true;
        _ui.Host.RunFrames(1);
        _rig.Animator.IsEnabled = false;
        _rig.Animator.Pose.ResetToRest();
        _rig.Animator.Pose.Rebuild();

        GraphicsCall[] shapes = Shapes;

        // Mirrored, the frame covers x -2.2 to 1: the body is right of its centre, the hand (x = -2) far left.
        AssertNear(new Vector2(600f, 1010f), shapes[1].Position);
        AssertNear(new Vector2(400f, 1010f), shapes[3].Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RigFollowsItsAnimationOnGameTimeOrByHand(bool byHand)
    {
        RigAnimator animator = _rig.Animator!;
        animator.IsEnabled = !byHand;

        _ui.Host.RunFrames(15); // a quarter of a second: the hop's top, the body a rig unit up
        if (byHand)
        {
            AssertNear(new Vector2(480f, 1010f), Body.Position);
            animator.Player.Advance(0.25f);
            animator.Pose.Rebuild();
        }

        AssertNear(new Vector2(480f, 910f), Body.Position);
    }

    [Fact]
    public void RigFadesWithItsGroupAndTakesItsTint()
    {
        _panel.AddComponent<UiGroup>().Alpha = 0.5f;
        _rig.Animator!.Pose.Tint = new Rgba(255, 0, 0);

        Rgba body = Body.Colour;

        Assert.Equal(new Rgba(40, 0, 0, body.A), body);
        Assert.InRange(body.A, 127, 128);
    }

    public static TheoryData<string, Action<UiRig>> Hidden => new()
    {
        { "object inactive", r => r.Owner.SetActive(false) },
        { "element disabled", r => r.IsEnabled = false },
        { "group transparent", r => r.Owner.AddComponent<UiGroup>().Alpha = 0f },
    };

    [Theory]
    [MemberData(nameof(Hidden))]
    public void HiddenRigDrawsNothing(string how, Action<UiRig> hide)
    {
        _ = how;
        hide(_rig);
        _ui.Host.RunFrames(1);

        Assert.Empty(Shapes);
    }

    [Fact]
    public void RigViewWithoutARigDrawsNothingAndLetsTapsThrough()
    {
        UiRig empty = UiRect.CreateObject("empty", _ui.Canvas.Owner).Place(new Vector2(0.5f, 0.5f), new Vector2(100f, 100f)).Owner.AddComponent<UiRig>();
        _rig.Owner.SetActive(false);

        Assert.Empty(Shapes);
        Assert.Null(empty.Frame);
        Assert.False(empty.RaycastTarget);
    }

    [Fact]
    public void RigOnAWorldCanvasIsSeenThroughTheCamera()
    {
        // A camera 10 units tall (192 pixels a unit) and a 200 × 100 canvas at the origin, 100 canvas units a unit.
        SceneObject camera = _ui.Scene.CreateObject("camera");
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera2D>().OrthographicSize = 5f;
        SceneObject sign = _ui.Scene.CreateObject("sign");
        sign.Transform.LocalScale = new Vector2(0.01f);
        UiCanvas canvas = sign.AddComponent<UiCanvas>();
        canvas.RenderMode = UiRenderMode.World;
        canvas.ReferenceResolution = new Vector2(200f, 100f);
        UiRig rig = UiRect.CreateObject("creature", sign).Place(new Vector2(0.5f, 0.5f), new Vector2(100f, 100f)).Owner.AddComponent<UiRig>();
        rig.Show(RigFixtures.Creature(), "hop");
        _rig.Owner.SetActive(false);
        _ui.Host.RunFrames(1);
        rig.Animator!.IsEnabled = false;
        rig.Animator.Pose.ResetToRest();
        rig.Animator.Pose.Rebuild();

        // 31.25 canvas units a rig unit (the width fits): the body sits at (-0.1875, -0.15625) of the world.
        GraphicsCall body = Shapes[1];

        AssertNear(new Vector2(540f - 0.1875f * 192f, 960f + 0.15625f * 192f), body.Position);
        Assert.Equal(0.3125f * 192f, body.Radius, 2);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.05f, $"expected {expected}, got {actual}");
}
