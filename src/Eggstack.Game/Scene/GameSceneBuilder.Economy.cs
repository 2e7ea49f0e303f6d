using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Ads;
using Eggstack.Game.Economy;
using Eggstack.Game.Scene.Hud;
using Eggstack.Game.Views.Boosts;
using Eggstack.Game.Views.OfflineIncome;

namespace Eggstack.Game.Scene;

// The farm, the player and the two boosts: each object also carries the ad provider of its offer.
// The boosts' stand-in offers are buttons in the interface's lower right corner, shown while each is ready.
public sealed partial class GameSceneBuilder
{
    /// <summary>The farm and the interface (the header's view goes on the farm object); returns the interface canvas.</summary>
    private UiCanvas AddFarm(SceneGraph scene)
    {
        SceneObject farm = scene.CreateObject("Farm");
        var controller = farm.AddComponent<FarmController>();
        controller.config = _configs.Farm;
        controller.workerConfig = _configs.WorkerManager;
        farm.AddComponent<AdProvider>();
        UiCanvas canvas = HudBuilder.Build(scene, farm).Canvas;
        AddSoundToggle(canvas);
        return canvas;
    }

    private static void AddPlayer(SceneGraph scene)
    {
        SceneObject player = scene.CreateObject("Player");
        player.AddComponent<PlayerManager>();
        player.AddComponent<PassiveIncome>();
        player.AddComponent<AdProvider>();
        player.AddComponent<PassiveIncomeBehaviour>().farm = scene.Registry.Find<FarmController>();
    }

    private void AddBoosts(SceneGraph scene, UiCanvas canvas)
    {
        GameTuning tuning = _configs.Tuning;
        SceneObject fever = AddBoost<FeverTime>(scene, "Fever Time", tuning.feverRestSeconds, tuning.feverDurationSeconds);
        PlainFeverOffer feverOffer = fever.AddComponent<PlainFeverOffer>();
        feverOffer.freeFactor = tuning.feverFreeFactor;
        fever.AddComponent<AdProvider>();
        fever.GetComponent<FeverTime>()!.boostButtons = [AddBoostButton(canvas, FeverButtonName, 0, "Fever x2", feverOffer.Take)];

        SceneObject profit = AddBoost<ProfitBoost>(scene, "Profit Boost", tuning.profitRestSeconds, tuning.profitDurationSeconds);
        PlainProfitOffer profitOffer = profit.AddComponent<PlainProfitOffer>();
        profitOffer.factor = tuning.profitAdFactor;
        profit.AddComponent<AdProvider>();
        profit.GetComponent<ProfitBoost>()!.boostButtons = [AddBoostButton(canvas, ProfitButtonName, 1, "<sprite=1> Profit x2", profitOffer.Take)];
    }

    private static SceneObject AddBoost<T>(SceneGraph scene, string name, int restSeconds, int durationSeconds) where T : Boost, new()
    {
        SceneObject boostObject = scene.CreateObject(name);
        var boost = boostObject.AddComponent<T>();
        boost.boostActivationIntervalInSeconds = restSeconds;
        boost.boostDurationInSeconds = durationSeconds;
        return boostObject;
    }
}
