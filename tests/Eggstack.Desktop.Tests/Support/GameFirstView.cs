using System.Numerics;
using Eggstack.Engine.Ads;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Platform;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Lines;
using Eggstack.Game.Scene;
using Eggstack.Game.Scene.Art.Farm;

namespace Eggstack.Desktop.Tests.Support;

/// <summary>
/// Where a fresh game puts its header and its first line in a window of a given size, in window
/// pixels (y down). Read from the game scene itself, built from the program's own configuration on
/// the headless host at that size: the layout values, the camera's fit and the interface's scaling
/// are the game's, not restated here.
/// </summary>
/// <param name="HeaderBottom">The lower edge of the header bar's face (inside its outline).</param>
/// <param name="HeaderShadowBottom">The lower edge of the shadow under the bar.</param>
/// <param name="HeaderColour">The colour of the bar's face.</param>
/// <param name="LineTop">The top of the first line's picture (its wall).</param>
/// <param name="LineWallBottom">Where the first line's wall meets its floor.</param>
/// <param name="LineFloorBottom">Where the first line's floor meets its egg track.</param>
/// <param name="LineBottom">The bottom of the first line's picture (its egg track).</param>
/// <param name="ShaftRight">The right edge of the egg shaft, which covers the left end of every line.</param>
/// <param name="WallColour">The colour of the line's wall.</param>
/// <param name="FloorColour">The colour of the line's floor.</param>
public sealed record GameFirstView(
    float HeaderBottom,
    float HeaderShadowBottom,
    Rgba HeaderColour,
    float LineTop,
    float LineWallBottom,
    float LineFloorBottom,
    float LineBottom,
    float ShaftRight,
    Rgba WallColour,
    Rgba FloorColour)
{
    public static GameFirstView At(Vector2 windowSize)
    {
        GameConfigs configs = GameConfigs.LoadShipped();
        using var host = new HeadlessHost(screenSize: windowSize);
        host.AttachAdNetwork(new AdNetwork(configs.Ads.ToNetworkConfig(), host.Clock, new SeededRandom(1)));
        GameScene.Register(host, configs);
        SceneGraph scene = host.LoadScene(GameScene.BuildIndex);
        // The camera fits the window and the interface lays itself out in the first frames.
        host.RunFrames(2);

        UiRect bar = HeaderPart(scene, "bar");
        UiRect face = bar.Owner.Children.Select(c => c.GetComponent<UiRect>()).Single(r => r?.Owner.Name == "face")!;
        UiRect shadow = HeaderPart(scene, "shadow");

        Camera2D camera = scene.Rendering.MainCamera ?? throw new InvalidOperationException("The game scene has no camera.");
        ProductionLineController first = scene.FindObjectOfType<ProductionLinesManager>()!.productionLines[0];
        LineFloorRenderer floor = first.Owner.GetComponentInChildren<LineFloorRenderer>()
            ?? throw new InvalidOperationException("The first line has no floor picture.");
        Bounds2D line = floor.WorldBounds;
        float ScreenY(float worldY) => camera.WorldToScreen(new Vector3(0f, worldY, 0f)).Y;
        float wallBottom = line.Max.Y - line.Size.Y * floor.wallShare;
        GameLayout layout = configs.Layout;
        float shaftRight = camera.WorldToScreen(new Vector3(layout.shaftX + layout.shaftWidth / 2f, 0f, 0f)).X;

        return new GameFirstView(
            Bottom(face),
            Bottom(shadow),
            face.GetComponent<UiImage>()!.Colour,
            ScreenY(line.Max.Y),
            ScreenY(wallBottom),
            ScreenY(line.Min.Y + floor.trackHeight),
            ScreenY(line.Min.Y),
            shaftRight,
            floor.wallColour,
            floor.floorColour);
    }

    private static UiRect HeaderPart(SceneGraph scene, string name) =>
        scene.FindObjectsOfType<UiRect>().SingleOrDefault(r => r.Owner.Name == name && r.Owner.Parent?.Name == "Header")
        ?? throw new InvalidOperationException($"The header has no part named \"{name}\".");

    private static float Bottom(UiRect rect)
    {
        (Vector2 topLeft, Vector2 size) = rect.ScreenRectangle;
        return topLeft.Y + size.Y;
    }
}
