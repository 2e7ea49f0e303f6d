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

        Assert.Equal(new PointerSnapshot(new Vector2(30f, 300f), true, 1f), pointer.Map(At(400f, true, 1f), Column, true));
    }

    [Fact]
    public void APressOnABarReachesNothingUntilItIsReleased()
    {
        var pointer = new ColumnPointer();

        Assert.False(pointer.Map(At(100f, true), Column, true).IsDown);
        // Dragged into the game, it is still the bar's press.
        Assert.False(pointer.Map(At(500f, true), Column, true).IsDown);
        pointer.Map(At(500f, false), Column, true);
        Assert.True(pointer.Map(At(500f, true), Column, true).IsDown);
    }

    [Fact]
    public void ADragFromTheGameCarriesOnOverABar()
    {
        var pointer = new ColumnPointer();
        pointer.Map(At(500f, true), Column, true);

        PointerSnapshot overBar = pointer.Map(At(1000f, true), Column, true);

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

        PointerSnapshot click = pointer.Map(new PointerSnapshot(new Vector2(x, 300f), false, 0f, Pressed: true, Released: true), Column, true);

        Assert.Equal((reaches, reaches, false), (click.Pressed, click.Released, click.IsDown));
        Assert.True(pointer.Map(At(500f, true), Column, true).IsDown);
    }

    [Fact]
    public void TheReleaseOfAPressFromABarIsNotTheGames()
    {
        var pointer = new ColumnPointer();
        pointer.Map(At(100f, true) with { Pressed = true }, Column, true);

        Assert.False(pointer.Map(At(500f, false) with { Released = true }, Column, true).Released);
    }

    [Fact]
    public void TheWheelOverABarDoesNotScrollTheFarm()
    {
        var pointer = new ColumnPointer();

        Assert.Equal(0f, pointer.Map(At(100f, false, 3f), Column, true).WheelDelta);
    }

    // Off the window raylib keeps the last position; the game must hear that the mouse has gone,
    // except for a button still held or let go this frame, whose drag ends where it really went.
    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(false, true, false, false)]
    [InlineData(false, false, true, false)]
    [InlineData(true, false, false, false)]
    public void AMouseGoneFromTheWindowIsOffTheGamesScreenUnlessItsButtonIsStillAtWork(bool down, bool released, bool overWindow, bool away)
    {
        var pointer = new ColumnPointer();
        if (down || released)
            pointer.Map(At(400f, true) with { Pressed = true }, Column, true);

        PointerSnapshot left = pointer.Map(At(400f, down, 2f) with { Released = released }, Column, overWindow);

        Assert.Equal(away ? ColumnPointer.Away : new Vector2(30f, 300f), left.Position);
        Assert.Equal(away ? 0f : 2f, left.WheelDelta);
    }
}
