using Eggstack.Engine.Hosting;
using Eggstack.Game.Scene;

namespace Eggstack.Desktop.App;

/// <summary>What the program plays: the one place that names the first scene.</summary>
internal static class DesktopGame
{
    /// <summary>Loads the first scene into the host.</summary>
    public static void Start(GameHost host, DesktopEvents events) => GameScene.Start(host);
}
