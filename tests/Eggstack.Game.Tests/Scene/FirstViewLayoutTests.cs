/*
 * Measures the opening screen of a new game by converting world positions to window pixels and
 * comparing them with the header's lower edge. The theories share one list of window sizes and run
 * on a headless game of their own. Show has to come first, because the cameras and the interface
 * scale are read only after frames have run at the new size. Screen Y grows downwards, so a larger
 * value means lower on the window and clear of the header.
 */
using System.Numerics;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Sales;
using Eggstack.Game.Scene;
using Eggstack.Game.Scene.Art.Farm;
using Eggstack.Game.Scene.Hud;
using Eggstack.Game.Views.Sales;

namespace Eggstack.Game.Tests.Scene;

/// <summary>What a fresh game shows first, under the interface, on common window shapes.</summary>
public sealed class FirstViewLayoutTests : IDisposable
{
    private readonly GameBed _bed = new();

    public void Dispose() => _bed.Dispose();

    public static TheoryData<float, float> Windows => new()
    {
        { 540f, 960f },    // 9:16
        { 1080f, 1920f },
        { 720f, 1600f },   // 9:20
        { 1080f, 2520f },  // 9:21
        { 1200f, 1600f },  // 3:4 tablet
        { 1920f, 1080f },  // a desktop window on its side
    };

    /// <summary>
    /// Single throws unless exactly one camera carries the main tag, so a missing or doubled camera
    /// fails the test here.
    /// </summary>
    private Camera2D Camera => _bed.Scene.FindObjectsOfType<Camera2D>().Single(c => c.Owner.Tag == GameSceneBuilder.MainCameraTag);

    private void Show(float width, float height)
    {
        // Each drawn frame takes the window's size from the backend.
        _bed.Host.Graphics.ScreenSize = _bed.Host.ScreenSize = new Vector2(width, height);
        _bed.Host.RunFrames(2);
    }

    // Window pixels from the top that the header covers.
    private float HeaderFoot() =>
        HeaderBuilder.Height * _bed.Scene.FindObjectsOfType<UiCanvas>().Single(c => c.RenderMode == UiRenderMode.Screen && c.SortingOrder == HudBuilder.InterfaceOrder).Scale;

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheRoadAndALoadedTruckShowWholeUnderTheHeader(float width, float height)
    {
        Show(width, height);
        float headerFoot = HeaderFoot();
        GameLayout layout = _bed.Layout;
        // Inactive trucks are searched too, since a fresh game has not yet sold eggs to put one on
        // the road. The collider's box gives the truck's height.
        BoxCollider2D truck = _bed.Scene.FindObjectsOfType<Vehicle>(includeInactive: true).First().GetComponent<BoxCollider2D>()!;

        float roadTop = Camera.WorldToScreen(new Vector3(0f, layout.roadY + layout.roadWidth / 2f, 0f)).Y;
        // The box's top is its centre offset plus half its height, measured from the spawn point.
        float truckTop = Camera.WorldToScreen(layout.TruckSpawnPoint + new Vector3(0f, truck.Offset.Y + truck.Size.Y / 2f, 0f)).Y;
        Assert.True(roadTop > headerFoot, $"the header ({headerFoot} px) covers the road's far edge ({roadTop} px)");
        Assert.True(truckTop > headerFoot, $"the header ({headerFoot} px) covers the top of a truck's load ({truckTop} px)");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void ASalePopShowsWholeThroughTheSecondaryCameraUnderTheHeaderFromItsStartToTheTopOfItsRise(float width, float height)
    {
        Show(width, height);
        Camera2D secondary = _bed.Scene.Rendering.CameraTagged(RenderLayers.SecondaryCameraTag)!;
        SceneObject container = _bed.Scene.FindObjectOfType<TrucksBehaviour>()!.moneyPopContainer!;
        MoneyPopBehaviour pop = MoneyPopPool.Show(_bed.Scene, container.Transform.Position, container, "999K", MoneyPopIcon.Money)!;
        pop.SetSecondaryCameraLayer();
        var canvas = pop.GetComponent<UiWorldCanvasRenderer>()!;
        // Taken before another frame runs, so these are the bounds at the start of the rise.
        Bounds2D start = canvas.WorldBounds;
        Bounds2D view = secondary.View.WorldBounds;

        // The rise is worked out by adding moveOffset to the starting top instead of being played.
        float risenTop = secondary.WorldToScreen(new Vector3(0f, start.Max.Y + pop.moveOffset, 0f)).Y;
        Assert.True(risenTop > HeaderFoot(), $"the header ({HeaderFoot()} px) covers a risen sale pop ({risenTop} px)");
        Assert.True(start.Min.X >= view.Min.X && start.Max.X <= view.Max.X, $"a sale pop ({start.Min.X} to {start.Max.X}) is wider than the view");
        Assert.True(start.Min.Y >= view.Min.Y, "a sale pop starts below the view");
        // The draw list is read after a new frame, which draws the pop on its changed layer.
        // Single also fails if two cameras draw it.
        _bed.Host.RunFrames(1);
        Assert.Same(secondary, Assert.Single(_bed.Scene.Rendering.DrawList, item => item.Renderer == canvas).Camera);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheBackdropFillsTheWholeFirstView(float width, float height)
    {
        Show(width, height);
        Bounds2D view = Camera.View.WorldBounds;
        Bounds2D backdrop = _bed.Scene.FindObjectOfType<BackgroundRenderer>()!.WorldBounds;

        // The tops must meet to three decimals, while the backdrop may reach below the view's
        // foot.
        Assert.Equal(backdrop.Max.Y, view.Max.Y, 3);
        Assert.True(view.Min.Y >= backdrop.Min.Y, $"the view's foot ({view.Min.Y}) is below the backdrop's ({backdrop.Min.Y})");
        // The 0.001 world units absorb float rounding where the edges coincide.
        Assert.True(view.Min.X >= backdrop.Min.X - 0.001f && view.Max.X <= backdrop.Max.X + 0.001f, "the view is wider than the backdrop");
    }
}
