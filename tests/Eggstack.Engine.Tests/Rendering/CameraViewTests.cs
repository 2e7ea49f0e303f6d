/*
 * Tests the conversions of CameraView between world, viewport and screen coordinates for an
 * orthographic camera. A view is built from position, rotation in degrees, half height in world
 * units and screen size, and the tests then convert known points or send them there and back.
 * Viewport coordinates run from 0 at the bottom left to 1 at the top right, while screen pixels
 * count down from the top left.
 */
using System.Numerics;
using Eggstack.Engine.Rendering;

namespace Eggstack.Engine.Tests.Rendering;

public class CameraViewTests
{
    public static TheoryData<float, float> Screens => new()
    {
        { 1080f, 1920f }, // portrait phone
        { 1920f, 1080f }, // landscape
        { 800f, 800f },
        { 2000f, 1000f },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void ViewIsTwiceTheOrthographicSizeTallAndAsWideAsTheAspectSays(float width, float height)
    {
        // Size 5 is half the height, so the view is 10 tall; on 1080 by 1920 it is 10 × 0.5625 =
        // 5.625 wide. With the camera at y = -2, the top edge lies at 3 and the bottom edge at -7.
        var view = new CameraView(new Vector3(3f, -2f, -10f), 0f, 5f, new Vector2(width, height));
        Assert.Equal(width / height, view.Aspect, 5);
        Assert.Equal(10f, view.ViewSize.Y, 4);
        Assert.Equal(10f * width / height, view.ViewSize.X, 4);
        Assert.Equal(new Vector2(3f, 3f), view.ViewportToWorld(new Vector3(0.5f, 1f, 10f)).AsVector2(), new VectorComparer());
        Assert.Equal(-7f, view.ViewportToWorld(new Vector3(0.5f, 0f, 0f)).Y, 4);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void ScreenCornersAreTheViewCornersWithYFlipped(float width, float height)
    {
        var view = new CameraView(new Vector3(0f, 0f, -10f), 0f, 4f, new Vector2(width, height));
        float halfWidth = 4f * width / height;
        // The result lies on the plane z = 0, not at the camera's own z of -10.
        Assert.Equal(new Vector3(-halfWidth, 4f, 0f), view.ScreenToWorld(Vector2.Zero), new VectorComparer());
        Assert.Equal(new Vector3(halfWidth, -4f, 0f), view.ScreenToWorld(new Vector2(width, height)), new VectorComparer());
        // The depth of 3 must not shift the pixel, since an orthographic view has no perspective.
        Assert.Equal(new Vector2(width, 0f), view.WorldToScreen(new Vector3(halfWidth, 4f, 3f)), new VectorComparer());
    }

    public static TheoryData<float, float, float> RoundTrips => new()
    {
        { 1080f, 1920f, 0f },
        { 1920f, 1080f, 30f },
        { 640f, 480f, -90f },
    };

    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void ConversionsComeBackToWhereTheyStarted(float width, float height, float rotation)
    {
        var view = new CameraView(new Vector3(12f, 40f, -10f), rotation, 6.4f, new Vector2(width, height));
        var world = new Vector3(13.5f, 37.25f, 0f);
        // This comes back exactly only because the point has z = 0, which is what ScreenToWorld
        // returns.
        Assert.Equal(world, view.ScreenToWorld(view.WorldToScreen(world)), new VectorComparer());
        Vector3 viewport = view.WorldToViewport(world with { Z = 2f });
        // The viewport z is the distance in front of the camera: from -10 to 2 is 12. Keeping it
        // lets the way back restore the world z.
        Assert.Equal(12f, viewport.Z, 4);
        Assert.Equal(world with { Z = 2f }, view.ViewportToWorld(viewport), new VectorComparer());
        var screen = new Vector2(100f, 300f);
        Assert.Equal(screen, view.ViewportToScreen(view.ScreenToViewport(screen)), new VectorComparer());
    }

    [Fact]
    public void TurnedCameraSeesTheWorldTurnedTheOtherWay()
    {
        // Turned a quarter counter-clockwise, the camera's "up" is world -x.
        var view = new CameraView(Vector3.Zero, 90f, 5f, new Vector2(1000f, 1000f));
        Vector2 topCentre = view.WorldToScreen(new Vector3(-5f, 0f, 0f));
        Assert.Equal(new Vector2(500f, 0f), topCentre, new VectorComparer());
    }

    [Fact]
    public void ScreenRayStartsOnTheCameraPlaneAndLooksIntoTheScene()
    {
        var view = new CameraView(new Vector3(0f, 10f, -10f), 0f, 5f, new Vector2(500f, 1000f));
        CameraRay ray = view.ScreenPointToRay(new Vector2(250f, 0f));
        // Pixel (250, 0) is the middle of the top edge, which is 5 above the camera's y of 10. Ten
        // units along the ray then reach z = 0.
        Assert.Equal(new Vector3(0f, 15f, -10f), ray.Origin, new VectorComparer());
        Assert.Equal(Vector3.UnitZ, ray.Direction);
        Assert.Equal(new Vector3(0f, 15f, 0f), ray.GetPoint(10f), new VectorComparer());
    }

    [Fact]
    public void WorldBoundsHoldTheWholeTurnedView()
    {
        var view = new CameraView(Vector3.Zero, 45f, 1f, new Vector2(100f, 100f));
        // The view is a 2 by 2 square, so turned by 45 degrees its corners lie sqrt(2) from the
        // centre.
        Assert.Equal(MathF.Sqrt(2f), view.WorldBounds.Max.X, 3);
        Assert.Equal(-MathF.Sqrt(2f), view.WorldBounds.Min.Y, 3);
    }

    [Theory]
    [InlineData(0f, 100f, 100f)]
    [InlineData(-1f, 100f, 100f)]
    [InlineData(5f, 0f, 100f)]
    [InlineData(5f, 100f, 0f)]
    public void RefusesAnEmptyView(float size, float width, float height) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new CameraView(Vector3.Zero, 0f, size, new Vector2(width, height)));
}
