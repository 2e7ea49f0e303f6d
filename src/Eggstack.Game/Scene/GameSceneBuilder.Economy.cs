/*
 * Creates the farm, player and boost objects and wires their components together from the loaded
 * configs and tuning. AddFarm has to run first, because AddBoosts places its widgets on the canvas
 * it returns and AddPlayer looks up the FarmController it adds. For each boost, AddBoosts joins a
 * timing component, a panel, a countdown and a button, and a tap on the button calls the panel's
 * ShowPopup.
 */
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Ads;
using Eggstack.Game.Economy;
using Eggstack.Game.Economy.Actions;
using Eggstack.Game.Scene.Art;
using Eggstack.Game.Scene.Hud;
using Eggstack.Game.Views.Boosts;
using Eggstack.Game.Views.OfflineIncome;

namespace Eggstack.Game.Scene;

// The farm, the player and the two boosts: each object also carries the ad provider of its offer.
// The boosts' round buttons sit in the interface's lower right corner, shown while each is ready.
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
        farm.AddComponent<FarmActions>();
        UiCanvas canvas = HudBuilder.Build(scene, farm).Canvas;
        AddSoundToggle(canvas);
        AddSettings(scene, canvas);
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
        fever.AddComponent<AdProvider>();
        var feverPanel = fever.AddComponent<FeverTimeBehaviour>();
        feverPanel.freeFactor = tuning.feverFreeFactor;
        feverPanel.adFactor = tuning.feverAdFactor;
        // The countdown and the button below both take place 0, the corner slot, and both are
        // created inactive. With no heading, the time fills the whole face.
        feverPanel.boostRemainingTime = AddBoostCountdown(canvas, FeverCountdownName, 0, HudStyle.Action, null, out feverPanel.activeBoostButton);
        // AddBoost has already put this component on the object, so the lookup cannot come back
        // null.
        FeverTime feverTime = fever.GetComponent<FeverTime>()!;
        feverTime.offeredFactors = SavedRecordRules.FeverFactors(tuning);
        feverTime.boostButtons =
            [AddBoostButton(canvas, FeverButtonName, 0, HudStyle.Action, "Fever", feverPanel.ShowPopup, out UiRect bolt)];
        // AddBoostButton hands back an empty icon area, which the caller must fill: a sprite here,
        // a text label for the profit button.
        HudParts.Image(bolt.Owner, Palette.White).Sprite = BoostSprites.Bolt;

        SceneObject profit = AddBoost<ProfitBoost>(scene, "Profit Boost", tuning.profitRestSeconds, tuning.profitDurationSeconds);
        profit.AddComponent<AdProvider>();
        var profitPanel = profit.AddComponent<BoostTimeBehaviour>();
        profitPanel.adFactor = tuning.profitAdFactor;
        // Place 1 is one slot to the left, 30 + 1 * (140 + 20) = 190 canvas units in from the
        // right edge. The heading carries the factor and pushes the time into the lower part of
        // the face.
        profitPanel.boostRemainingTime = AddBoostCountdown(canvas, ProfitCountdownName, 1, HudStyle.Advert, $"<sprite=0> x{tuning.profitAdFactor}", out profitPanel.activeBoostButton);
        SceneObject profitButton = AddBoostButton(canvas, ProfitButtonName, 1, HudStyle.Advert, $"<sprite=1> x{tuning.profitAdFactor}", profitPanel.ShowPopup, out UiRect coin);
        profitButton.AddComponent<BoostTimeButton>();
        HudParts.Label(coin, "<sprite=0>", 64f, HudStyle.LightText);
        ProfitBoost profitBoost = profit.GetComponent<ProfitBoost>()!;
        profitBoost.offeredFactors = SavedRecordRules.ProfitFactors(tuning);
        profitBoost.boostButtons = [profitButton];
    }

    /// <summary>
    /// Returns the object rather than the boost, since the caller still has to hang the ad provider
    /// and panel on it. Both times are whole seconds.
    /// </summary>
    private static SceneObject AddBoost<T>(SceneGraph scene, string name, int restSeconds, int durationSeconds) where T : Boost, new()
    {
        SceneObject boostObject = scene.CreateObject(name);
        var boost = boostObject.AddComponent<T>();
        boost.boostActivationIntervalInSeconds = restSeconds;
        boost.boostDurationInSeconds = durationSeconds;
        return boostObject;
    }
}
