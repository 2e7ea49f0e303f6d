namespace Eggstack.Game.Shell.Camera;

/// <summary>Which quarter loop of the secondary camera's view a <see cref="Route"/> traces.</summary>
public enum RoutePart
{
    /// <summary>From the top middle round the upper right to the centre.</summary>
    TopRight = 0,

    /// <summary>From the centre round the upper left to the top middle (a new route's part).</summary>
    TopLeft = 1,

    /// <summary>From the bottom middle round the lower right to the centre.</summary>
    BottomRight = 2,

    /// <summary>From the centre round the lower left to the bottom middle.</summary>
    BottomLeft = 3,
}
