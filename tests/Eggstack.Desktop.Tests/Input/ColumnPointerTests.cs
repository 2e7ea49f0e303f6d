using System.Numerics;
using Eggstack.Desktop.Graphics;
using Eggstack.Desktop.Input;
using Eggstack.Engine.Hosting;

namespace Eggstack.Desktop.Tests.Input;

public class ColumnPointerTests
{
    // A 1280x720 window: the game is the column from x 370 to 910.
    private static readonly GameColumn Column = GameColumn.For(new Vector2(1280f, 720f));

    private static PointerSnapshot At(float x, bool down, float wheel = 0f) => new(new Vector2(x, 300f), down, wheel);

    [Fact]
    public void APointInTheColumnIsMovedIntoTheGamesScreen()
    {
        var pointer = new ColumnPointer();

        Assert.Equal(new PointerSnapshot(new Vector2(30f, 300f), true, 1f), pointer.Map(At(400f, true, 1f), Column));
    }

    [Fact]
    public void APressOnABarReachesNothingUntilItIsReleased()
    {
        var pointer = new ColumnPointer();

        Assert.False(pointer.Map(At(100f, true), Column).IsDown);
        // Dragged into the game, it is still the bar's press.
        Assert.False(pointer.Map(At(500f, true), Column).IsDown);
        pointer.Map(At(500f, false), Column);
        Assert.True(pointer.Map(At(500f, true), Column).IsDown);
    }

    [Fact]
    public void ADragFromTheGameCarriesOnOverABar()
    {
        var pointer = new ColumnPointer();
        pointer.Map(At(500f, true), Column);

        PointerSnapshot overBar = pointer.Map(At(1000f, true), Column);

        Assert.True(overBar.IsDown);
        Assert.Equal(630f, overBar.Position.X);
    }

    // A click too quick to be held at any frame: it reaches the game where it began, and nowhere from a bar.
    [Theory]
    [InlineData(400f, true)]
    [InlineData(100f, false)]
    public void AClickPressedAndReleasedWithinOneFrameKeepsBothEdgesInTheGameOnly(float x, bool reaches)
    {
        var pointer = new ColumnPointer();

        PointerSnapshot click = pointer.Map(new PointerSnapshot(new Vector2(x, 300f), false, 0f, Pressed: true, Released: true), Column);

        Assert.Equal((reaches, reaches, false), (click.Pressed, click.Released, click.IsDown));
        Assert.True(pointer.Map(At(500f, true), Column).IsDown);
    }

    [Fact]
    public void TheReleaseOfAPressFromABarIsNotTheGames()
    {
        var pointer = new ColumnPointer();
        pointer.Map(At(100f, true) with { Pressed = true }, Column);

        Assert.False(pointer.Map(At(500f, false) with { Released = true }, Column).Released);
    }

    [Fact]
    public void TheWheelOverABarDoesNotScrollTheFarm()
    {
        var pointer = new ColumnPointer();

        Assert.Equal(0f, pointer.Map(At(100f, false, 3f), Column).WheelDelta);
    }
}
