using Eggstack.Engine.Hosting;
using Eggstack.Engine.Scene;

namespace Eggstack.Game.Scene;

/// <summary>The game scene in the build: build index 1 (0 is the loading scene).</summary>
public static class GameScene
{
    /// <summary>The game scene's build index.</summary>
    public const int BuildIndex = 1;

    /// <summary>Registers the game scene, built from <paramref name="configs"/>, at <see cref="BuildIndex"/>.</summary>
    public static void Register(GameHost host, GameConfigs configs)
    {
        ArgumentNullException.ThrowIfNull(host);
        var builder = new GameSceneBuilder(configs);
        host.RegisterScene(BuildIndex, builder.Build);
    }

    /// <summary>
    /// Reads the shipped configuration, registers the game scene and loads it. The host must already
    /// hold the ad network service.
    /// </summary>
    /// <exception cref="Config.ConfigException">A configuration file holds a bad value; the message names the file and the field.</exception>
    public static SceneGraph Start(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        Register(host, GameConfigs.LoadShipped());
        return host.LoadScene(BuildIndex);
    }
}
