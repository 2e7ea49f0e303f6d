using System.Numerics;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;
using Eggstack.Game.Scene.Art;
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
        var centre = new Vector2(3f, -2f);

        Assert.True(InterfaceIcons.Draw(sprite, canvas, centre, 2f));

        Bounds2D square = Bounds2D.FromCentre(centre, new Vector2(2f));
        Assert.True(square.Contains(canvas.Bounds.Min) && square.Contains(canvas.Bounds.Max), $"icon {sprite} covers {canvas.Bounds}");
        Assert.True(canvas.Bounds.Size.X >= 1.4f && canvas.Bounds.Size.Y >= 1.2f, $"icon {sprite} covers only {canvas.Bounds}");
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(InterfaceIcons.Count)]
    public void AnIndexWithoutAnIconDrawsNothing(int sprite)
    {
        var canvas = new MeasuringCanvas();

        Assert.False(InterfaceIcons.Draw(sprite, canvas, Vector2.Zero, 1f));
        Assert.Equal(0, canvas.Primitives);
    }

    [Fact]
    public void PixelCanvasTurnsUnitsUpIntoPixelsDownAndWindsTrianglesForTheScreen()
    {
        var backend = new RecordingGraphicsBackend();
        var canvas = new BackendCanvas { Backend = backend, Origin = new Vector2(100f, 200f), PixelsPerUnit = 10f };

        canvas.FillTriangle(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 1f), Palette.Gold);
        canvas.FillRoundedRect(new Vector2(1f, 1f), new Vector2(2f, 4f), 0.5f, Palette.Gold);

        GraphicsCall triangle = backend.Calls[0];
        Assert.Contains(new Vector2(100f, 190f), triangle.Points!); // one unit up is ten pixels up
        IReadOnlyList<Vector2> p = triangle.Points!;
        float cross = (p[1].X - p[0].X) * (p[2].Y - p[0].Y) - (p[1].Y - p[0].Y) * (p[2].X - p[0].X);
        Assert.True(cross < 0f, "the backend wants counter-clockwise as seen on a y-down screen");
        GraphicsCall box = backend.Calls[1];
        Assert.Equal(new Vector2(100f, 170f), box.Position); // top left of a box centred at (110, 190)
        Assert.Equal(new Vector2(20f, 40f), box.Size);
        Assert.Equal(5f, box.Radius);
    }
}
