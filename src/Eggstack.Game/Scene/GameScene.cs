using Eggstack.Engine.Hosting;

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
}
