using Eggstack.Engine.Hosting;
using Eggstack.Game.Config;
using Eggstack.Game.Economy;
using Eggstack.Game.Scene;
using Eggstack.Game.Scene.Art;
using Eggstack.Game.Scene.Loading;
using Eggstack.Game.Shell.Audio;

namespace Eggstack.Desktop.App;

/// <summary>What the program plays: the one place that names the first scene.</summary>
internal static class DesktopGame
{
    /// <summary>
    /// Starts at the loading scene, which loads the game scene behind its bar, once <paramref name="configs"/>
    /// is read; it is read on a worker thread while the window opens.
    /// </summary>
    /// <exception cref="ConfigException">A configuration file holds a bad value; the message names the file and the field.</exception>
    public static Action<GameHost> Start(Task<GameConfigs> configs) =>
        host => LoadingScene.Start(host, configs.GetAwaiter().GetResult());

    /// <summary>Shows the art gallery: a scene of its own, with no saves.</summary>
    public static void StartGallery(GameHost host) => host.LoadScene(ArtGallery.Build);

    /// <summary>Whether the player asked for low-CPU mode (see <see cref="FramePacer"/>).</summary>
    public static bool IsLowCpuOn(GameHost host) => host.ActiveScene?.Registry.Find<Settings>()?.IsLowCpuOn ?? false;

    /// <summary>The farm's level while a farm is playing, else null.</summary>
    public static int? FarmLevel(GameHost host) =>
        host.ActiveScene?.Registry.Find<FarmController>()?.FarmLevel is { } level ? level.Current : null;

    /// <summary>True once the loading screen has given way to the farm.</summary>
    public static bool IsPlaying(GameHost host) => host.ActiveScene?.BuildIndex == GameScene.BuildIndex;
}
