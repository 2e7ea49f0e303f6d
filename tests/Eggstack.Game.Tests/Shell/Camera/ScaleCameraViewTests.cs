/*
 * Checks how ScaleCameraView sets a camera's orthographic size and position from a reference
 * picture and the shape of the window. Start makes a host with a given window, loads a picture and
 * a camera with the fitter on it, and returns both; the tests then compare the camera's view with
 * the picture's bounds. A resize is checked after the next frame, while loading and re-enabling
 * have to fit at once.
 */
using System.Numerics;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Game.Shell.Camera;

namespace Eggstack.Game.Tests.Shell.Camera;

public class ScaleCameraViewTests : IDisposable
{
    private const float Precision = 1e-4f;
    private HeadlessHost? _host;

    public void Dispose() => _host?.Dispose();

    /// <summary>
    /// Orthographic size is half the view's height. VerticalFit shows the picture's full width:
    /// 10.8 * 2400 / 1080 / 2 = 12. HorizontalFit shows its full height whatever the window: 19.2 /
    /// 2 = 9.6. EntireFit takes the larger of the two: a 4 x 2 picture on 1920 x 1080 needs 1.125
    /// for its width and 1 for its height, so the size is 1.125.
    /// </summary>
    public static TheoryData<TypeOfFit, float, float, float, float, float> Fits => new()
    {
        // fit, window width, window height, picture width, picture height, orthographic size
        { TypeOfFit.VerticalFit, 1080f, 1920f, 10.8f, 19.2f, 9.6f },
        { TypeOfFit.VerticalFit, 1080f, 2400f, 10.8f, 19.2f, 12f },    // a tall phone sees more farm
        { TypeOfFit.VerticalFit, 1440f, 1920f, 10.8f, 19.2f, 7.2f },   // a squat window sees less
        { TypeOfFit.VerticalFit, 1920f, 1080f, 10.8f, 19.2f, 3.0375f }, // landscape still shows the full width
        { TypeOfFit.HorizontalFit, 1080f, 2400f, 10.8f, 19.2f, 9.6f },
        { TypeOfFit.EntireFit, 1920f, 1080f, 4f, 2f, 4f * 0.5f / (16f / 9f) }, // 2:1 on 16:9: full width, space above and below
        { TypeOfFit.EntireFit, 1920f, 1080f, 1f, 2f, 1f },             // a window wider than the picture: full height
        { TypeOfFit.EntireFit, 1080f, 1920f, 10.8f, 19.2f, 9.6f },     // same shape: both fit exactly
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void TheFitSetsTheOrthographicSizeFromThePictureAndTheWindowShape(
        TypeOfFit fit, float windowWidth, float windowHeight, float pictureWidth, float pictureHeight, float expectedSize)
    {
        var (camera, _) = Start(new Vector2(windowWidth, windowHeight), fit, SnapPoint.Center, new Vector2(pictureWidth, pictureHeight));

        Assert.Equal(expectedSize, camera.OrthographicSize, Precision);
        // VerticalFit gives the exact width, EntireFit only promises that neither side is cut off,
        // so its check accepts a larger view.
        Vector2 view = camera.View.ViewSize;
        if (fit == TypeOfFit.VerticalFit)
            Assert.Equal(pictureWidth, view.X, Precision);
        if (fit == TypeOfFit.EntireFit)
            Assert.True(view.X >= pictureWidth - Precision && view.Y >= pictureHeight - Precision, "the entire picture is visible");
    }

    [Theory]
    [InlineData(SnapPoint.Top)]
    [InlineData(SnapPoint.Center)]
    [InlineData(SnapPoint.Bottom)]
    public void TheSnapLinesUpTheNamedEdgesOfAViewTallerThanThePicture(SnapPoint snap)
    {
        // A tall window over a 10.8 x 19.2 picture centred at (1, 5): the view is 10.8 x 24.
        var (camera, picture) = Start(new Vector2(1080f, 2400f), TypeOfFit.VerticalFit, snap, new Vector2(10.8f, 19.2f), new Vector3(1f, 5f, 0f));

        // The picture spans -4.6 to 14.6 in height and the view is 4.8 units taller: Top puts the
        // camera at y = 2.6, Bottom at 7.4 and Center at 5.
        var view = camera.View.WorldBounds;
        var bounds = picture.WorldBounds;
        Assert.Equal(bounds.Centre.X, view.Centre.X, Precision);
        switch (snap)
        {
            case SnapPoint.Top:
                Assert.Equal(bounds.Max.Y, view.Max.Y, Precision);
                break;
            case SnapPoint.Bottom:
                Assert.Equal(bounds.Min.Y, view.Min.Y, Precision);
                break;
            default:
                Assert.Equal(bounds.Centre.Y, view.Centre.Y, Precision);
                break;
        }
        // The snap moves the camera in x and y only; its depth stays as the scene set it.
        Assert.Equal(-10f, camera.Transform.Position.Z);
    }

    [Fact]
    public void AResizedWindowRefitsTheWidthAndKeepsTheTopEdgeOfAPannedView()
    {
        var (camera, picture) = Start(new Vector2(1080f, 1920f), TypeOfFit.VerticalFit, SnapPoint.Top, new Vector2(10.8f, 19.2f));
        _host!.RunFrames(1);
        camera.Transform.Position -= new Vector3(0f, 2f, 0f); // the player panned down
        // From y = -2 with a half-height of 9.6 the top edge is at 7.6. With the new size of 12
        // the camera has to go to -4.4 to hold it, whereas a new snap to the picture would bring
        // the edge back to 9.6.
        float topEdge = camera.View.WorldBounds.Max.Y;

        Resize(new Vector2(1080f, 2400f));
        _host.RunFrames(1);

        Assert.Equal(12f, camera.OrthographicSize, Precision);
        Assert.Equal(picture.WorldBounds.Size.X, camera.View.WorldBounds.Size.X, Precision);
        Assert.Equal(topEdge, camera.View.WorldBounds.Max.Y, Precision);
    }

    [Fact]
    public void ReEnablingFitsAndPlacesAgain()
    {
        var (camera, picture) = Start(new Vector2(1080f, 1920f), TypeOfFit.VerticalFit, SnapPoint.Top, new Vector2(10.8f, 19.2f));
        var fitter = camera.GetComponent<ScaleCameraView>()!;
        // Position and size are both spoiled first, so the asserts pass only if enabling fits
        // again, and does so without a frame being run.
        camera.Transform.Position = new Vector3(3f, -40f, -10f);
        camera.OrthographicSize = 1f;

        fitter.IsEnabled = false;
        fitter.IsEnabled = true;

        Assert.Equal(9.6f, camera.OrthographicSize, Precision);
        Assert.Equal(picture.WorldBounds.Max.Y, camera.View.WorldBounds.Max.Y, Precision);
        Assert.Equal(0f, camera.Transform.Position.X, Precision);
    }

    [Fact]
    public void WithoutAPictureTheCameraIsLeftAsItWasAndTheLogSaysWhy()
    {
        _host = new HeadlessHost();
        Camera2D camera = null!;
        _host.LoadScene(scene =>
        {
            var cameraObject = scene.CreateObject("Camera");
            camera = cameraObject.AddComponent<Camera2D>();
            cameraObject.AddComponent<ScaleCameraView>();
        });

        // This is the size a Camera2D has when nothing sets it, so loading left it alone.
        // ScaleCamera reports the missing picture by returning false and does not throw.
        Assert.Equal(5f, camera.OrthographicSize);
        Assert.False(camera.GetComponent<ScaleCameraView>()!.ScaleCamera());
        Assert.Contains(_host.LogSink.Messages, m => m.Contains(nameof(ScaleCameraView.ReferencePicture)));
    }

    private (Camera2D Camera, ShapeRenderer Picture) Start(Vector2 window, TypeOfFit fit, SnapPoint snap, Vector2 pictureSize, Vector3? picturePosition = null)
    {
        _host = new HeadlessHost(screenSize: window);
        Camera2D camera = null!;
        ShapeRenderer picture = null!;
        _host.LoadScene(scene =>
        {
            var pictureObject = scene.CreateObject("Background");
            pictureObject.Transform.Position = picturePosition ?? Vector3.Zero;
            picture = pictureObject.AddComponent<ShapeRenderer>();
            picture.Size = pictureSize;

            var cameraObject = scene.CreateObject("Main camera");
            cameraObject.Tag = "MainCamera";
            cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
            camera = cameraObject.AddComponent<Camera2D>();
            // Everything the fitter needs is set within the load callback, because tests read the
            // camera as soon as the load returns, with no frame run.
            var fitter = cameraObject.AddComponent<ScaleCameraView>();
            fitter.ReferencePicture = picture;
            fitter.typeOfFit = fit;
            fitter.snapPoint = snap;
        });
        return (camera, picture);
    }

    private void Resize(Vector2 window)
    {
        // The host and its graphics each have a screen size, so both are set to keep them in step.
        _host!.Graphics.ScreenSize = window;
        _host.ScreenSize = window;
    }
}
