namespace Eggstack.Game.Scene;

/// <summary>
/// The smallest screen the farm is laid out for. Its text scales with the screen: the panels' button
/// captions with its width, the collect captions with its height. Below this, the smallest of them
/// would be drawn under <see cref="SmallestTextPixels"/>, too small to read.
/// </summary>
public static class SmallestScreen
{
    /// <summary>The smallest text a player is expected to read, in pixels.</summary>
    public const float SmallestTextPixels = 11f;

    /// <summary>The narrowest screen: the panels' "Level" caption is 3 % of the width.</summary>
    public const int Width = 370;

    /// <summary>The shortest screen: the "Collect" caption is under 1.9 % of the height.</summary>
    public const int Height = 600;
}
