/*
 * Feeds pointer snapshots to a gesture detector, one per frame, and checks how it tells taps from
 * drags. The detector remembers the press between updates, so the order of the Down and Up calls
 * in a test is the gesture itself. Both helpers send a position with the button held or not; tests
 * that need the wheel or a click within one frame build the snapshot directly.
 */
using System.Numerics;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Input;

namespace Eggstack.Engine.Tests.Input;

public class PointerGestureDetectorTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no gesture carries over
    /// between them.
    /// </summary>
    private readonly PointerGestureDetector _detector = new() { TapSlop = 10f };

    [Theory]
    [InlineData(0f, true)]
    [InlineData(10f, true)]     // exactly at the slop is still a tap
    [InlineData(10.5f, false)]
    [InlineData(80f, false)]
    public void PressAndReleaseWithinTheSlopIsATap(float moved, bool isTap)
    {
        Down(100f, 100f);
        // A sample halfway splits the movement. With 10.5 it is only 5.25 away, so the slop is
        // first passed by the release itself; with 80 it is passed while still held.
        Down(100f + moved * 0.5f, 100f);
        PointerFrame release = Up(100f + moved, 100f);
        Assert.True(release.Released);
        Assert.Equal(isTap, release.IsTap);
        Assert.Equal(!isTap, release.DragEnded);
    }

    [Fact]
    public void StrayingAndComingBackIsStillADrag()
    {
        // This sample lies 30 from the press, beyond the slop of 10, and returning to the start
        // must not undo that.
        Down(100f, 100f);
        Down(130f, 100f);
        Assert.False(Up(100f, 100f).IsTap);
    }

    [Fact]
    public void DragDeltasAddUpToTheWholeMovement()
    {
        Down(100f, 100f);
        PointerFrame small = Down(104f, 100f);
        // The drag starts here, 30 from the press. Its first delta is measured from the press,
        // giving (0, 30) and not (-4, 30) from the last sample, so the movement inside the slop is
        // not lost.
        PointerFrame start = Down(100f, 130f);
        PointerFrame more = Down(90f, 150f);
        PointerFrame end = Up(95f, 160f);
        Assert.False(small.IsDragging);
        Assert.True(start.DragStarted);
        Assert.Equal(new Vector2(0f, 30f), start.DragDelta);
        Assert.Equal(new Vector2(-10f, 20f), more.DragDelta);
        // The sum equals release minus press: (95, 160) - (100, 100) = (-5, 60).
        Assert.Equal(new Vector2(-5f, 60f), start.DragDelta + more.DragDelta + end.DragDelta);
        Assert.True(end.DragEnded);
        Assert.True(end.IsDragging);
    }

    [Fact]
    public void PressReleasedFarAwayBetweenFramesIsADragNotATap()
    {
        Down(0f, 0f);
        PointerFrame release = Up(50f, 0f);
        Assert.False(release.IsTap);
        // No held sample passed the slop, so the drag must start and end in the same frame and
        // carry the full movement.
        Assert.True(release.DragStarted && release.DragEnded);
        Assert.Equal(new Vector2(50f, 0f), release.DragDelta);
    }

    [Fact]
    public void WheelPassesThroughWhetherOrNotTheButtonIsHeld()
    {
        Assert.Equal(2.5f, _detector.Update(new PointerSnapshot(Vector2.Zero, false, 2.5f)).WheelDelta);
        Assert.Equal(-1f, _detector.Update(new PointerSnapshot(Vector2.Zero, true, -1f)).WheelDelta);
    }

    [Fact]
    public void CancelledPressMakesNoTapWhenReleased()
    {
        Down(10f, 10f);
        _detector.Cancel();
        // The button is still down after the cancel, and this must not count as a new press.
        Down(10f, 10f);
        PointerFrame release = Up(10f, 10f);
        Assert.False(release.IsTap);
        Down(10f, 10f);
        Assert.True(Up(10f, 10f).IsTap);
    }

    [Fact]
    public void PressAndReleaseBetweenTwoFramesIsATapWhereItWasLetGo()
    {
        Up(0f, 0f);
        // The button reads as up in both snapshots, so only the Pressed and Released flags tell of
        // the click. The press position must be (40, 60), not the earlier (0, 0).
        PointerFrame click = _detector.Update(new PointerSnapshot(new Vector2(40f, 60f), false, 0f, Pressed: true, Released: true));

        Assert.True(click is { Pressed: true, Released: true, IsTap: true, IsDown: false, IsDragging: false });
        Assert.Equal(new Vector2(40f, 60f), click.PressPosition);
        // Another snapshot with the button up must not repeat the tap.
        Assert.False(Up(40f, 60f).IsTap);
        Down(40f, 60f);
        Assert.True(Up(40f, 60f).IsTap);
    }

    [Fact]
    public void NegativeSlopIsRefused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => _detector.TapSlop = -1f);

    private PointerFrame Down(float x, float y) => _detector.Update(new PointerSnapshot(new Vector2(x, y), true, 0f));

    private PointerFrame Up(float x, float y) => _detector.Update(new PointerSnapshot(new Vector2(x, y), false, 0f));
}
