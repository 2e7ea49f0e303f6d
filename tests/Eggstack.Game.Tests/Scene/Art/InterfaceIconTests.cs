/*
 * Checks the interface icons at three levels: drawn straight onto a canvas, looked up in the label
 * atlas, and drawn as sprites through a camera and a recording backend. The direct tests paint in
 * canvas units and read the extent back from MeasuringCanvas. The sprite test works in window
 * pixels, so it gets its extent from the recorded calls through ScreenExtent.
 */
using System.Numerics;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Ui;
using Eggstack.Game.Scene.Art.Icons;

namespace Eggstack.Game.Tests.Scene.Art;

public sealed class InterfaceIconTests
{
    [Theory]
    [InlineData(InterfaceIcons.Coin)]
    [InlineData(InterfaceIcons.Ad)]
    [InlineData(InterfaceIcons.Love)]
    [InlineData(InterfaceIcons.Egg)]
    public void EveryLabelIconFillsItsSquareAndNoMore(int sprite)
    {
        var canvas = new MeasuringCanvas();
        // Off the origin, so an icon that ignored the centre it was given would land outside the
        // square.
        var centre = new Vector2(3f, -2f);

        Assert.True(InterfaceIcons.Draw(sprite, canvas, centre, 2f));

        Bounds2D square = Bounds2D.FromCentre(centre, new Vector2(2f));
        Assert.True(square.Contains(canvas.Bounds.Min) && square.Contains(canvas.Bounds.Max), $"icon {sprite} covers {canvas.Bounds}");
        // Containment alone would pass for a tiny dot, so the icon must also span at least 1.4 by
        // 1.2 units.
        Assert.True(canvas.Bounds.Size.X >= 1.4f && canvas.Bounds.Size.Y >= 1.2f, $"icon {sprite} covers only {canvas.Bounds}");
    }

    /// <summary>
    /// The two indices lie just outside the valid range: one below the first sprite and one past
    /// the last.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(InterfaceIcons.Count)]
    public void AnIndexWithoutAnIconDrawsNothing(int sprite)
    {
        var canvas = new MeasuringCanvas();

        Assert.False(InterfaceIcons.Draw(sprite, canvas, Vector2.Zero, 1f));
        // The false result alone does not show that the canvas was left untouched.
        Assert.Equal(0, canvas.Primitives);
    }

    [Fact]
    public void LabelAtlasHoldsEveryIconAtItsSpriteNumber()
    {
        UiSpriteAtlas atlas = InterfaceIcons.CreateAtlas();

        Assert.Same(InterfaceIcons.CoinIcon, atlas[0]);
        Assert.Same(InterfaceIcons.AdIcon, atlas[1]);
        Assert.Same(InterfaceIcons.LoveIcon, atlas[2]);
        Assert.Same(InterfaceIcons.EggIcon, atlas[3]);
        Assert.Equal(InterfaceIcons.Count, atlas.Count);
    }

    [Fact]
    public void IconSpritePaintsSquareInTheMiddleOfAWideRectangle()
    {
        // A 200 × 100 canvas seen whole on a 200 × 100 window: one canvas unit is one pixel, y up.
        var backend = new RecordingGraphicsBackend(new Vector2(200f, 100f));
        var context = new DrawContext(backend, new CameraView(new Vector3(100f, 50f, 0f), 0f, 50f, new Vector2(200f, 100f)));

        InterfaceIcons.EggIcon.Draw(context, new UiRectangle(new Vector2(20f, 10f), new Vector2(160f, 80f)), Rgba.White);

        Bounds2D drawn = ScreenExtent.Union(backend.Calls);
        // The icon is 80 across around the rectangle's centre (100, 50), which is (100, 50) on screen too.
        Assert.InRange(drawn.Min.X, 60f - 1f, 100f);
        Assert.InRange(drawn.Max.X, 100f, 140f + 1f);
        Assert.InRange(drawn.Min.Y, 10f - 1f, 50f);
        Assert.InRange(drawn.Max.Y, 50f, 90f + 1f);
        Assert.True(drawn.Size.Y > 60f, $"the egg covers {drawn}");
    }
}
