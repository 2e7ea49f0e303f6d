namespace Eggstack.Engine.Platform;

/// <summary>What the game may ask of the application around it.</summary>
public interface IApplicationLifecycle
{
    /// <summary>Asks the application to quit; the host delivers the quit notice and then stops.</summary>
    void RequestQuit();

    /// <summary>Whether the screen should never dim or sleep while the game runs.</summary>
    bool KeepScreenOn { get; set; }
}
