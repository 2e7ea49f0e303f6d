/*
 * Checks the limits that ConstrainCamera gives the CameraPan on the same object: the view's top
 * edge stays where it was at the start, and its bottom edge may go down to the foot of the last
 * line. The tests launch a LineBed, add the components and run a frame before they read the limits
 * or the camera's position. The limits are camera centres, so half the view's height separates
 * them from the edges.
 */
using System.Numerics;
using Eggstack.Engine.Rendering;
using Eggstack.Game.Lines.States;
using Eggstack.Game.Shell.Camera;
using Eggstack.Game.Tests.Lines;

namespace Eggstack.Game.Tests.Shell.Camera;

/// <summary>
/// On the lines bed: lines 3 units apart from y = 0 down, each floor 1.5 units tall; the camera
/// starts at y = -3 with an orthographic size of 8 (a view 16 units tall).
/// </summary>
public class ConstrainCameraTests
{
    private const float Precision = 1e-4f;
    private const float StartY = -3f;
    private const float HalfView = 8f;
    private const float HalfFloor = 0.75f;

    [Fact]
    public void TheCameraPansFromWhereItStartsDownToTheBottomOfTheLastLine()
    {
        using var bed = new LineBed().Launch(sceneLines: 10);
        var pan = Constrain(bed);
        bed.RunFrames();

        // LineStep is negative: the tenth line stands at 9 * -3 = -27 and its floor ends at
        // -27.75, so the lowest camera centre is -27.75 + 8 = -19.75.
        float lastBottom = LineBed.LineStep * 9 - HalfFloor;
        Assert.Equal(StartY, pan.Maximum, Precision);
        Assert.Equal(lastBottom + HalfView, pan.Minimum, Precision);

        pan.PanBy(+50f);
        Assert.Equal(StartY, pan.Transform.Position.Y, Precision);
        pan.PanBy(-500f);
        Assert.Equal(lastBottom, Camera(bed).View.WorldBounds.Min.Y, Precision);
    }

    [Fact]
    public void AFarmShorterThanTheViewStaysAtTheTop()
    {
        // Two lines end at -3.75, which would put the minimum at 4.25, above the maximum of -3.
        // The maximum wins, so neither the pan nor the wheel moves the camera.
        using var bed = new LineBed().Launch(sceneLines: 2);
        var pan = Constrain(bed);
        bed.RunFrames();

        pan.PanBy(-20f);
        bed.Host.SetPointer(new Vector2(540f, 960f), isDown: false, wheelDelta: -5f);
        bed.RunFrames();

        Assert.Equal(StartY, pan.Transform.Position.Y, Precision);
    }

    [Fact]
    public void ALineAppendedBelowLowersTheMinimumByTheNextFrame()
    {
        using var bed = new LineBed().Launch(sceneLines: 8);
        var pan = Constrain(bed);
        bed.RunFrames();
        float before = pan.Minimum;

        bed.LevelUpFarm();
        bed.LevelUpFarm();
        bed.GiveCoins(3000m);
        LineBed.StateOf<Unlocked>(bed.Line(1)).TryToBuyProductionLine();
        LineBed.StateOf<Building>(bed.Line(1)).FinishAd();
        // The farm must have grown before the limit is read again, or the comparison below would
        // mean nothing. The ninth line takes the minimum from -13.75 to -16.75.
        Assert.Equal(9, bed.Lines.Count);
        bed.RunFrames();

        Assert.Equal(before + LineBed.LineStep, pan.Minimum, Precision);
        pan.PanBy(-500f);
        Assert.Equal(bed.Line(8).Transform.Position.Y - HalfFloor, Camera(bed).View.WorldBounds.Min.Y, Precision);
    }

    [Fact]
    public void TheTopOfTheSceneStaysPutWhenTheWindowRefitsTheView()
    {
        using var bed = new LineBed().Launch(sceneLines: 10);
        var pan = Constrain(bed);
        bed.RunFrames();
        float top = StartY + HalfView;

        // The top edge is at -3 + 8 = 5, so a half-height of 10 moves the maximum to -5 and the
        // minimum to -27.75 + 10 = -17.75.
        Camera(bed).OrthographicSize = 10f; // as a refit for a taller window would
        bed.RunFrames();

        Assert.Equal(top - 10f, pan.Maximum, Precision);
        Assert.Equal(LineBed.LineStep * 9 - HalfFloor + 10f, pan.Minimum, Precision);
        Assert.Equal(top, Camera(bed).View.WorldBounds.Max.Y, Precision);
    }

    [Fact]
    public void WithoutAPanOnTheCameraTheLogSaysSoAndNothingBreaks()
    {
        using var bed = new LineBed().Launch(sceneLines: 1);
        bed.Camera.AddComponent<ConstrainCamera>();

        bed.RunFrames(2);

        Assert.Contains(bed.Host.LogSink.Messages, m => m.Contains(nameof(CameraPan)));
    }

    private static CameraPan Constrain(LineBed bed)
    {
        var pan = bed.Camera.AddComponent<CameraPan>();
        // Found by itself: the pan on the same object and the scene's lines manager.
        bed.Camera.AddComponent<ConstrainCamera>();
        return pan;
    }

    private static Camera2D Camera(LineBed bed) => bed.Camera.GetComponent<Camera2D>()!;
}
