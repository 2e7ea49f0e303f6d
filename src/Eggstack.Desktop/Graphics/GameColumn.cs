using System.Numerics;

namespace Eggstack.Desktop.Graphics;

/// <summary>
/// Where the game is drawn in the window. The farm is a portrait game: in a window wider than
/// <see cref="WidestAspect"/> (a landscape window, a full-screen desktop monitor) it stands in a centred
/// column with plain bars beside it, instead of a view zoomed in to the width of the window.
/// The game sees the column as its whole screen.
/// </summary>
internal readonly record struct GameColumn(float Left, Vector2 Size)
{
    /// <summary>The widest shape, width over height, the game is drawn in.</summary>
    public const float WidestAspect = 0.75f;

    public static GameColumn For(Vector2 window)
    {
        float width = MathF.Min(window.X, MathF.Floor(window.Y * WidestAspect));
        float left = MathF.Floor((window.X - width) / 2f);
        return new GameColumn(left, new Vector2(width, window.Y));
    }

    /// <summary>True when the column leaves bars beside it.</summary>
    public bool HasBars => Left > 0f;

    /// <summary>A window point as a point of the game's screen.</summary>
    public Vector2 FromWindow(Vector2 windowPoint) => windowPoint - new Vector2(Left, 0f);

    /// <summary>True when the window point falls inside the column.</summary>
    public bool Contains(Vector2 windowPoint) => windowPoint.X >= Left && windowPoint.X < Left + Size.X;
}
