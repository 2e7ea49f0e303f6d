using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Scene;
using Eggstack.Game.Scene.Art;
using Eggstack.Game.Views.Workers;
using Eggstack.Game.Workers.Bonuses;
using Eggstack.Game.Workers.Units;

namespace Eggstack.Game.Scene.Templates;

/// <summary>
/// The template of every worker: the worker and its walk, its two stops, its bubble place, a body
/// moved by position, the rig its kind dresses it in, the view that animates it, hurries it when
/// tapped and switches it off off screen, a tap area, and the hidden badge an upgrade shows. The
/// monster stands on the object's origin; the object is scaled so the art's monsters fit a lane,
/// and the layout's sizes are world sizes, so they are divided by that scale here.
/// </summary>
public static class WorkerTemplate
{
    public const string Name = "Worker";
    public const string UpgradedIconName = "Upgraded Icon";

    public static SceneTemplate Create(GameConfigs configs)
    {
        ArgumentNullException.ThrowIfNull(configs);
        GameLayout layout = configs.Layout;
        GameTuning tuning = configs.Tuning;
        float scale = layout.workerScale;
        return new SceneTemplate(Name, worker =>
        {
            worker.Transform.LocalScale = new Vector2(scale);
            SceneObject icon = worker.CreateChild(UpgradedIconName);
            icon.Transform.LocalPosition = new Vector3(0f, (layout.workerTapHeight + 0.15f) / scale, 0f);
            GameArt.UpgradedIcon(icon);
            icon.SetActive(false);

            var unit = worker.AddComponent<Worker>();
            unit.upgradedIcon = icon;
            worker.AddComponent<WorkerMovement>().SetSpeedUp(configs.WorkerManager);
            worker.AddComponent<LoadResources>().loadTimeInSeconds = tuning.loadTimeInSeconds;
            worker.AddComponent<UnloadResources>().unloadTimeInSeconds = tuning.unloadTimeInSeconds;
            worker.AddComponent<WorkerBonusSpawner>().spawnPoint = new Vector3(0f, layout.bubbleHeight / scale, 0f);
            worker.AddComponent<Rigidbody2D>();

            // The scene's animation updater drives the rig while the worker is on screen; the view
            // shows the body once the worker is dressed in its kind.
            worker.AddComponent<RigAnimator>().IsEnabled = false;
            var body = worker.AddComponent<RigRenderer>();
            body.SortingLayer = SortingLayers.Workers;
            body.IsEnabled = false;

            var tapArea = worker.AddComponent<BoxCollider2D>();
            tapArea.Size = new Vector2(layout.workerTapWidth, layout.workerTapHeight) / scale;
            tapArea.Offset = new Vector2(0f, layout.workerTapHeight / 2f / scale);
            // Only taps look for it: no trigger of the farm cares about a worker, and a full farm's
            // tap areas would otherwise be a fifth of every physics step.
            tapArea.TakesPartInContacts = false;
            worker.AddComponent<WorkerBehaviour>().speedUpColor = Palette.Pink;
        });
    }
}
