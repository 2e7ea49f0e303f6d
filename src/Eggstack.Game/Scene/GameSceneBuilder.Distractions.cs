using Eggstack.Engine.Scene;
using Eggstack.Game.Distractions;
using Eggstack.Game.Scene.Templates;

namespace Eggstack.Game.Scene;

// The golden mushrooms: one manager that spawns them on the meadow under the road, in the first view.
public sealed partial class GameSceneBuilder
{
    private void AddDistractions(SceneGraph scene)
    {
        var manager = scene.CreateObject("Distractions Manager").AddComponent<DistractionsManager>();
        manager.config = _configs.DistractionManager;
        manager.distractionTemplate = GoldenMushroomTemplate.Create(_configs.DistractionManager.mushroomLifetimeInSeconds);
        manager.spawnPoint = _layout.MushroomPoint;
    }
}
