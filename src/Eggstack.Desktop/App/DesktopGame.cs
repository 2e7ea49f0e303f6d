using Eggstack.Desktop.Demo;
using Eggstack.Engine.Hosting;

namespace Eggstack.Desktop.App;

/// <summary>What the program plays: the one place that names the first scene.</summary>
internal static class DesktopGame
{
    /// <summary>Loads the first scene and wires the window's events to it.</summary>
    public static void Start(GameHost host, DesktopEvents events) => DemoScene.Start(host, events);
}
