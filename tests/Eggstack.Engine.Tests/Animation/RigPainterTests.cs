/*
 * Checks what RigPainter draws and measures for a pose. Each test has its own pose, painter and
 * recording canvas, and the index of a recorded call is its place in the drawing order. Skin and
 * tint take effect on the next draw, while the tests that mirror the pose call Rebuild first.
 */
using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;

namespace Eggstack.Engine.Tests.Animation;

public class RigPainterTests
{
    private readonly RigPose _pose = new(RigFixtures.Creature());
    private readonly RecordingRigCanvas _canvas = new();
    private readonly RigPainter _painter = new();

    private string[] Kinds => _canvas.Calls.Select(c => c.Kind).ToArray();

    [Fact]
    public void DrawsPartsByDrawOrderThroughTheirMatrices()
    {
        _painter.Draw(_pose, _canvas);

        // hat (0), body (1), arm (2), hand (3)
        Assert.Equal(["triangle", "circle", "roundedRect", "circle"], Kinds);
        // Shape points are moved by the part's place: the hat's (-0.5, 0) at (0, 2) gives (-0.5,
        // 2), and the arm's centre (0.5, 0) at (1, 1) gives (1.5, 1).
        RigAssert.Near(new Vector2(-0.5f, 2f), _canvas.Calls[0].Points[0]);
        RigAssert.Near(new Vector2(0f, 1f), _canvas.Calls[1].Points[0]);
        RigAssert.Near(new Vector2(1.5f, 1f), _canvas.Calls[2].Points[0]);
        RigAssert.Near(new Vector2(2f, 1f), _canvas.Calls[3].Points[0]);
    }

    [Fact]
    public void EqualDrawOrdersKeepTheOrderPartsWereAdded()
    {
        var rig = new RigData("stack");
        rig.AddPart("back", drawOrder: 5, attachment: RigFixtures.Hat);
        rig.AddPart("front", drawOrder: 5, attachment: RigFixtures.Body);
        // Added last but drawn first, because -1 is lowest. The two parts at 5 tie, so sorting
        // must be stable to keep them in order.
        rig.AddPart("under", drawOrder: -1, attachment: RigFixtures.Crown);

        _painter.Draw(new RigPose(rig), _canvas);

        Assert.Equal(["quad", "triangle", "circle"], Kinds);
    }

    [Fact]
    public void SkipsHiddenPartsAndInvisibleColours()
    {
        var player = new RigPlayer(_pose);
        player.Play("blink", loop: false); // hat hidden, body fully transparent at the start

        _painter.Draw(_pose, _canvas);

        // Arm and hand are left although they hang from the body, so a part's transparency is not
        // passed on to its children.
        Assert.Equal(["roundedRect", "circle"], Kinds);
    }

    [Fact]
    public void SkinSwapsColoursAndTintMultipliesThem()
    {
        _pose.SetSkin("royal");
        _pose.Tint = new Rgba(255, 255, 255, 128);

        _painter.Draw(_pose, _canvas);

        // The crown replaces the hat; the body's green becomes purple, times its pink and the tint.
        Assert.Equal("quad", _canvas.Calls[0].Kind);
        Assert.Equal(RigFixtures.Purple.Multiply(new Rgba(255, 128, 128, 128)), _canvas.Calls[1].Colour);
        // The arm shares the swapped green but not the body's pink. The hand's white isn't
        // swapped, so it shows the tint alone.
        Assert.Equal(RigFixtures.Purple.Multiply(new Rgba(255, 255, 255, 128)), _canvas.Calls[2].Colour);
        Assert.Equal(new Rgba(255, 255, 255, 128), _canvas.Calls[3].Colour);
    }

    [Fact]
    public void MirroredRigDrawsOnTheOtherSide()
    {
        _pose.MirrorX = true;
        // Part matrices are worked out here; without it the draw would still use the unmirrored
        // side.
        _pose.Rebuild();

        _painter.Draw(_pose, _canvas);

        RigAssert.Near(new Vector2(-1.5f, 1f), _canvas.Calls[2].Points[0]);
        RigAssert.Near(new Vector2(-2f, 1f), _canvas.Calls[3].Points[0]);
    }

    [Fact]
    public void MeasuresAroundEverythingDrawnAsPosed()
    {
        // Body circle r=1 at (0, 1); arm to x=2 (+ the hand's 0.2); hat up to y=3.
        Assert.Equal(new Bounds2D(new Vector2(-1f, 0f), new Vector2(2.2f, 3f)), _painter.Measure(_pose));

        _pose.MirrorX = true;
        _pose.Rebuild();
        Bounds2D mirrored = _painter.Measure(_pose)!.Value;
        // Mirroring negates the x limits and swaps their roles: -1 to 2.2 becomes -2.2 to 1, while
        // y stays.
        RigAssert.Near(new Vector2(-2.2f, 0f), mirrored.Min);
        RigAssert.Near(new Vector2(1f, 3f), mirrored.Max);
    }

    public static TheoryData<string> PoseChanges => ["royal skin", "hidden hat", "raised arm"];

    // The painter keeps each part's measured size: a change of what the pose shows must still be seen.
    [Theory]
    [MemberData(nameof(PoseChanges))]
    public void AMeasureAfterThePoseChangesIsWhatAFreshPainterMeasures(string change)
    {
        // Fills the shared painter with the sizes of the unchanged pose. Without this call the
        // last check would only compare two fresh painters.
        _painter.Measure(_pose);

        switch (change)
        {
            case "royal skin":
                _pose.SetSkin("royal");
                break;
            case "hidden hat":
                // Play applies the first frame, so the hat is hidden without an advance.
                new RigPlayer(_pose).Play("blink", loop: false);
                break;
            default:
                var wave = new RigPlayer(_pose);
                wave.Play("wave", loop: false);
                // One second brings the arm to 90 degrees, pointing straight up.
                wave.Advance(1f);
                break;
        }
        _pose.Rebuild();

        Assert.Equal(new RigPainter().Measure(_pose), _painter.Measure(_pose));
    }

    [Fact]
    public void MeasuresNothingWhenNothingIsDrawn()
    {
        // The tint takes each part's alpha to zero, and the answer must then be null, not an empty
        // box that a caller could mistake for a real place.
        _pose.Tint = Rgba.Transparent;

        Assert.Null(_painter.Measure(_pose));
    }
}
