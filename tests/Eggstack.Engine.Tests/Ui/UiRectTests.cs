/*
 * Checks how a rect turns its anchors, pivot, size and offset into a rectangle on the canvas,
 * through parents and transforms. Tests build small trees under the fixture's canvas, which is
 * 1080 x 1920 at a scale of one, and compare CanvasRectangle. Place pins an object at one anchor
 * point and uses that point as the pivot too, while Stretch ties its edges to the parent with
 * insets. Canvas y runs up, so Min is the lower-left corner.
 */
using System.Numerics;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;

namespace Eggstack.Engine.Tests.Ui;

public sealed class UiRectTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The pivot equals the anchor, so an object at the right edge grows leftwards: x = 1080 - 100
    /// - 10 = 970 and y = 960 - 25 = 935. At the top, y = 1920 - 300 = 1620.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2> Placements => new()
    {
        // anchor, size, offset -> lower-left corner on the 1080 x 1920 canvas
        { new Vector2(0.5f, 0.5f), new Vector2(200f, 100f), Vector2.Zero, new Vector2(440f, 910f) },
        { new Vector2(0.5f, 1f), new Vector2(1080f, 300f), Vector2.Zero, new Vector2(0f, 1620f) },
        { new Vector2(0f, 0f), new Vector2(100f, 100f), new Vector2(20f, 30f), new Vector2(20f, 30f) },
        { new Vector2(1f, 0.5f), new Vector2(100f, 50f), new Vector2(-10f, 0f), new Vector2(970f, 935f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void PinnedObjectSitsItsPivotOnTheAnchorPlusOffset(Vector2 anchor, Vector2 size, Vector2 offset, Vector2 lowerLeft)
    {
        UiRect rect = UiRect.CreateObject("panel", _ui.Canvas.Owner).Place(anchor, size, offset);
        // Compared exactly, without the tolerance used for scaled windows, since the values are
        // whole numbers at a scale of one.
        Assert.Equal(new UiRectangle(lowerLeft, size), rect.CanvasRectangle);
    }

    [Fact]
    public void LayoutCarriesThroughParents()
    {
        UiRect panel = UiRect.CreateObject("panel", _ui.Canvas.Owner).Place(new Vector2(0.5f, 0.5f), new Vector2(400f, 400f));
        // The insets come off both ends: 400 - 10 - 30 = 360 wide and 400 - 20 - 40 = 340 high,
        // starting at (340 + 10, 760 + 20).
        UiRect inset = UiRect.CreateObject("inset", panel.Owner).Stretch(insetLowerLeft: new Vector2(10f, 20f), insetUpperRight: new Vector2(30f, 40f));
        UiRect badge = UiRect.CreateObject("badge", inset.Owner).Place(Vector2.One, new Vector2(50f, 50f));
        // The anchors span the left half of the parent's width, 360 / 2 = 180, but no height,
        // because both have y = 0.
        UiRect bar = UiRect.CreateObject("bar", inset.Owner).Stretch(new Vector2(0f, 0f), new Vector2(0.5f, 0f));
        // Only Y is replaced: X must keep what Stretch set, or the bar would no longer match the
        // span of its anchors.
        bar.Size = bar.Size with { Y = 20f };
        // With the pivot on its lower edge, the bar stands on the inset's bottom at 780 instead of
        // straddling it.
        bar.Pivot = new Vector2(0.5f, 0f);

        Assert.Equal(new UiRectangle(new Vector2(340f, 760f), new Vector2(400f, 400f)), panel.CanvasRectangle);
        Assert.Equal(new UiRectangle(new Vector2(350f, 780f), new Vector2(360f, 340f)), inset.CanvasRectangle);
        // The badge's upper-right corner meets the inset's at (710, 1120), so it starts 50 before
        // that each way.
        Assert.Equal(new UiRectangle(new Vector2(660f, 1070f), new Vector2(50f, 50f)), badge.CanvasRectangle);
        Assert.Equal(new UiRectangle(new Vector2(350f, 780f), new Vector2(180f, 20f)), bar.CanvasRectangle);
        Assert.Equal(new UiRectangle(new Vector2(-50f, -50f), new Vector2(50f, 50f)), badge.LocalRectangle); // pivot on its upper-right corner
    }

    [Fact]
    public void StretchedObjectFollowsItsParentsSize()
    {
        UiRect panel = UiRect.CreateObject("panel", _ui.Canvas.Owner).Place(new Vector2(0.5f, 0.5f), new Vector2(400f, 200f));
        UiRect fill = UiRect.CreateObject("fill", panel.Owner).Stretch(insetLowerLeft: new Vector2(5f, 5f), insetUpperRight: new Vector2(5f, 5f));
        // Resized after the child was laid out: the child must follow, giving 600 - 10 = 590 by
        // 300 - 10 = 290.
        panel.Size = new Vector2(600f, 300f);
        Assert.Equal(new Vector2(590f, 290f), fill.CanvasRectangle.Size);
    }

    [Fact]
    public void TransformScalesTurnsAndNudgesAboutThePivot()
    {
        UiRect panel = UiRect.CreateObject("panel", _ui.Canvas.Owner).Place(new Vector2(0.5f, 0.5f), new Vector2(200f, 100f));
        UiRect child = UiRect.CreateObject("child", panel.Owner).Place(new Vector2(1f, 1f), new Vector2(20f, 20f));

        panel.Transform.LocalScale = new Vector2(2f, 2f);
        // Scaling works about the pivot in the middle, so the panel grows from (540, 960) by 200
        // and 100 each way.
        Assert.Equal(new UiRectangle(new Vector2(340f, 860f), new Vector2(400f, 200f)), panel.CanvasRectangle);
        // The child's corner stays on the panel's, now at (740, 1060), and its 20 x 20 size
        // doubles as well.
        Assert.Equal(new UiRectangle(new Vector2(700f, 1020f), new Vector2(40f, 40f)), child.CanvasRectangle);

        // Each transform is put back before the next is tried, so that every result shows one
        // effect alone.
        panel.Transform.LocalScale = Vector2.One;
        panel.Transform.LocalRotation = 90f;
        UiRectangle turned = panel.CanvasRectangle;
        // CanvasRectangle is upright, so a quarter turn swaps width and height; the three decimals
        // allow for rounding in the rotation.
        Assert.Equal(100f, turned.Width, 3);
        Assert.Equal(200f, turned.Height, 3);
        Assert.Equal(new Vector2(540f, 960f), turned.Centre);

        panel.Transform.LocalRotation = 0f;
        panel.Transform.LocalPosition = new Vector3(0f, 25f, 0f);
        // LocalPosition is added on top of the anchored place: 910 + 25 = 935.
        Assert.Equal(new Vector2(440f, 935f), panel.CanvasRectangle.Min);
    }

    [Fact]
    public void ObjectWithoutARectFillsItsParent()
    {
        UiRect panel = UiRect.CreateObject("panel", _ui.Canvas.Owner).Place(new Vector2(0.5f, 0.5f), new Vector2(200f, 100f));
        // A plain child without a UiRect, placed between two objects that have one. It passes the
        // panel's rectangle on, so the inner object lands on the panel's lower-left corner.
        SceneObject group = panel.Owner.CreateChild("group");
        UiRect inner = UiRect.CreateObject("inner", group).Place(Vector2.Zero, new Vector2(10f, 10f));
        Assert.Equal(new Vector2(440f, 910f), inner.CanvasRectangle.Min);
    }

    [Fact]
    public void ObjectOutsideACanvasHasNoRectangle()
    {
        UiRect stray = _ui.Scene.CreateObject("stray").AddComponent<UiRect>();
        // With no canvas above it there is nothing to lay out against, and the result is an empty
        // rectangle, not an exception.
        Assert.Equal(default, stray.CanvasRectangle);
        Assert.Equal(default, stray.ScreenRectangle);
    }

    [Fact]
    public void NegativeSizeCollapsesToNothingRatherThanTurningInsideOut()
    {
        UiRect panel = UiRect.CreateObject("panel", _ui.Canvas.Owner).Place(new Vector2(0.5f, 0.5f), new Vector2(100f, 100f));
        // The insets take 160 from a parent only 100 wide; the resulting -60 is raised to zero.
        UiRect squeezed = UiRect.CreateObject("squeezed", panel.Owner).Stretch(insetLowerLeft: new Vector2(80f, 0f), insetUpperRight: new Vector2(80f, 0f));
        Assert.Equal(0f, squeezed.CanvasRectangle.Width);
    }
}
