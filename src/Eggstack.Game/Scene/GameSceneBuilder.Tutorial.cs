using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Economy;
using Eggstack.Game.Lines;
using Eggstack.Game.Sales;
using Eggstack.Game.Scene.Hud;
using Eggstack.Game.Shell.Tutorial;
using Eggstack.Game.Views.Header;

namespace Eggstack.Game.Scene;

// The first-play guide, added last: its overlays point at things the rest of the build made.
public sealed partial class GameSceneBuilder
{
    private static void AddTutorial(SceneGraph scene)
    {
        SceneObject tutorial = scene.CreateObject("Tutorial");
        var manager = tutorial.AddComponent<TutorialManager>();
        manager.farmController = scene.FindObjectOfType<FarmController>();
        manager.productionLinesManager = scene.FindObjectOfType<ProductionLinesManager>();
        SalesLineController sales = scene.FindObjectOfType<SalesLineController>()!;
        manager.salesLineController = sales;
        manager.steps = TutorialOverlayBuilder.Build(tutorial, manager);

        // The first line's ball and level button are found while the game runs: a loaded farm brings its own lines.
        SceneObject upgradeSales = sales.Owner.GetComponentsInChildren<UiButton>(includeInactive: true)
            .Single(button => button.Owner.Name == SalesSignBuilder.UpgradeButtonName).Owner;
        // From above, on the road: below the sign are the trucks' hint and the first line's panel.
        Point(manager, TutorialManager.SalesLevelStep, upgradeSales, upgradeSales).showAbove = true;
        // A tap anywhere on the building hurries the trucks.
        Point(manager, TutorialManager.TrucksStep, sales.Owner, sales.Owner);
        // The header's button is found under the overlay by the interface, as the player would tap it.
        Point(manager, TutorialManager.FarmLevelStep, scene.FindObjectOfType<Farm>()!.upgradeFarm!.Owner, receiver: null);
    }

    private static TutorialStep Point(TutorialManager manager, int step, SceneObject at, SceneObject? receiver)
    {
        var overlay = manager.steps[step].GetComponent<TutorialStep>()!;
        overlay.targetPosition = at;
        overlay.targetObject = receiver;
        return overlay;
    }
}
