namespace Eggstack.Game.Shell.Camera;

/// <summary>Which edge of the reference picture <see cref="ScaleCameraView"/> lines its view up with.</summary>
public enum SnapPoint
{
    /// <summary>View and picture share their centre.</summary>
    Center = 0,

    /// <summary>The top edges line up.</summary>
    Top = 1,

    /// <summary>The bottom edges line up.</summary>
    Bottom = 2,
}
