namespace Eggstack.Game.Shell.Camera;

/// <summary>How <see cref="ScaleCameraView"/> sizes its camera to the reference picture.</summary>
public enum TypeOfFit
{
    /// <summary>The view is exactly as wide as the picture (a portrait farm on any window).</summary>
    VerticalFit = 0,

    /// <summary>The view is exactly as tall as the picture.</summary>
    HorizontalFit = 1,

    /// <summary>The whole picture is visible: as tall as the picture, or as wide where the window is narrower.</summary>
    EntireFit = 2,
}
