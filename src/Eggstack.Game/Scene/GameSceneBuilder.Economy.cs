using Eggstack.Engine.Scene;
using Eggstack.Game.Ads;
using Eggstack.Game.Economy;
using Eggstack.Game.Scene.Hud;
using Eggstack.Game.Views.OfflineIncome;

namespace Eggstack.Game.Scene;

// The farm, the player and the two boosts: each object also carries the ad provider of its offer.
public sealed partial class GameSceneBuilder
{
    private void AddFarm(SceneGraph scene)
    {
        SceneObject farm = scene.CreateObject("Farm");
        var controller = farm.AddComponent<FarmController>();
        controller.config = _configs.Farm;
        controller.workerConfig = _configs.WorkerManager;
        farm.AddComponent<AdProvider>();
        // The interface: the farm header (its view goes on the farm object), the popups canvas and the sound toggle.
        AddSoundToggle(HudBuilder.Build(scene, farm).Canvas);
    }

    private static void AddPlayer(SceneGraph scene)
    {
        SceneObject player = scene.CreateObject("Player");
        player.AddComponent<PlayerManager>();
        player.AddComponent<PassiveIncome>();
        player.AddComponent<AdProvider>();
        player.AddComponent<PlainPassiveIncomeNotice>();
    }

    private void AddBoosts(SceneGraph scene)
    {
        GameTuning tuning = _configs.Tuning;
        AddBoost<FeverTime>(scene, "Fever Time", tuning.feverRestSeconds, tuning.feverDurationSeconds);
        AddBoost<ProfitBoost>(scene, "Profit Boost", tuning.profitRestSeconds, tuning.profitDurationSeconds);
    }

    private static void AddBoost<T>(SceneGraph scene, string name, int restSeconds, int durationSeconds) where T : Boost, new()
    {
        SceneObject boostObject = scene.CreateObject(name);
        var boost = boostObject.AddComponent<T>();
        boost.boostActivationIntervalInSeconds = restSeconds;
        boost.boostDurationInSeconds = durationSeconds;
        boostObject.AddComponent<AdProvider>();
    }
}
