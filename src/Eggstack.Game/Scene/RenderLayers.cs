namespace Eggstack.Game.Scene;

/// <summary>
/// The game scene's render layers: which camera draws an object. The main camera pans over the farm;
/// the secondary camera stays fixed to the window and draws what floats over the farm.
/// </summary>
public static class RenderLayers
{
    /// <summary>"Default": everything of the farm, drawn by the main camera.</summary>
    public const int Default = 0;

    /// <summary>"Secondary Camera": drawn by the secondary camera over the farm, fixed to the window.</summary>
    public const int SecondaryCamera = 1;

    /// <summary>The tag of the camera that draws <see cref="SecondaryCamera"/>.</summary>
    public const string SecondaryCameraTag = "SecondaryCamera";
}
