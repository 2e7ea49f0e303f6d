using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Scene;
using Eggstack.Game.Workers.Bonuses;
using Eggstack.Game.Workers.Units;

namespace Eggstack.Game.Scene.Templates;

/// <summary>
/// The template of every worker: the worker and its walk, its two stops, its bubble place, a body
/// moved by position, a body child carrying the rig its kind dresses it in, a tap area that hurries it, and the
/// hidden icon an upgrade shows. The monster stands on the object's origin.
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
        return new SceneTemplate(Name, worker =>
        {
            SceneObject icon = worker.CreateChild(UpgradedIconName);
            icon.Transform.LocalPosition = new Vector3(0f, layout.workerTapHeight + 0.15f, 0f);
            GameArt.UpgradedIcon(icon);
            icon.SetActive(false);
            (RigAnimator animator, RigRenderer renderer) = GameArt.WorkerBody(worker, layout);

            var unit = worker.AddComponent<Worker>();
            unit.upgradedIcon = icon;
            unit.skeletonAnimation = animator;
            unit.skeletonAnimationMesh = renderer;
            worker.AddComponent<WorkerMovement>();
            worker.AddComponent<LoadResources>().loadTimeInSeconds = tuning.loadTimeInSeconds;
            worker.AddComponent<UnloadResources>().unloadTimeInSeconds = tuning.unloadTimeInSeconds;
            worker.AddComponent<WorkerBonusSpawner>().spawnPoint = new Vector3(0f, layout.bubbleHeight, 0f);
            worker.AddComponent<Rigidbody2D>();

            var tapArea = worker.AddComponent<BoxCollider2D>();
            tapArea.Size = new Vector2(layout.workerTapWidth, layout.workerTapHeight);
            tapArea.Offset = new Vector2(0f, layout.workerTapHeight / 2f);
            worker.AddComponent<WorkerSpeedUpTap>();
        });
    }
}
