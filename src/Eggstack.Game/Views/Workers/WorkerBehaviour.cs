using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Game.Numbers;
using Eggstack.Game.Views.Sales;
using Eggstack.Game.Workers.Manager;
using Eggstack.Game.Workers.Units;

namespace Eggstack.Game.Views.Workers;

/// <summary>
/// What the player sees of a worker: it sets the worker walking, faces the body the way it walks,
/// tints it while a tap hurries it, plays its kind's upgraded animation once upgraded, pops the eggs
/// of each unload, turns taps into speed-ups and switches the worker off while off screen.
/// Sits on the worker's root object beside the worker, its movement, its two stops and its rig.
/// </summary>
public sealed partial class WorkerBehaviour : Component
{
    /// <summary>Where an unload's pop appears, from the worker's origin (up and to the right of the head).</summary>
    public static readonly Vector3 UnloadPopOffset = new(1.2f, 0.8f, 0f);

    /// <summary>Tint of the body during a tap speed-up.</summary>
    public Rgba speedUpColor = new(255, 0, 255);

    private ManualAnimationUpdater? _animationUpdater;
    private LoadResources _loadResources = null!;
    private RigRenderer _meshRenderer = null!;
    private RigAnimator _rigAnimator = null!;
    private UnloadResources _unloadResources = null!;
    private string? _upgradedAnimation;
    private Worker _worker = null!;
    private WorkerMovement _workerMovement = null!;
    private bool _isAttached;

    /// <summary>The animation an upgraded worker plays; null before the first frame or when the rig has none.</summary>
    public string? UpgradedAnimation => _upgradedAnimation;

    /// <summary>
    /// The animation of an upgraded worker of <paramref name="kind"/> on <paramref name="rig"/>: the
    /// kind's own upgraded animation when the rig has it, else the rig's second animation, else null.
    /// </summary>
    public static string? UpgradedAnimationOf(WorkerSO? kind, RigData rig)
    {
        ArgumentNullException.ThrowIfNull(rig);
        if (kind is MonsterWorkerSO { premiumAnimation: { Length: > 0 } premium } && rig.FindAnimation(premium) is not null)
            return premium;
        return rig.Animations.Count > 1 ? rig.Animations[1].Name : null;
    }

    protected override void OnCreated()
    {
        _animationUpdater = Scene.Registry.Find<ManualAnimationUpdater>();
        _worker = Require<Worker>();
        _workerMovement = Require<WorkerMovement>();
        _loadResources = Require<LoadResources>();
        _unloadResources = Require<UnloadResources>();
        _meshRenderer = Require<RigRenderer>();
        _rigAnimator = Require<RigAnimator>();
    }

    protected override void OnFirstFrame()
    {
        _meshRenderer.IsEnabled = true;
        // Later lanes draw over earlier ones.
        _meshRenderer.SortingOrder += Owner.SiblingIndex;
        _workerMovement.isMoving = true;
        FlipObject();
        Attach();
        VisibilityBehaviour(_meshRenderer.IsVisible);

        _upgradedAnimation = _rigAnimator.HasRig ? UpgradedAnimationOf(_worker.WorkerSO, _rigAnimator.Pose.Data) : null;
        if (_worker.WorkerUpgrade.IsUpgraded)
            PlayUpgradedAnimation();
    }

    // A worker switched back on (its line shown again) listens again and takes up its visibility.
    protected override void OnEnabled()
    {
        if (!HasStarted)
            return;
        Attach();
        VisibilityBehaviour(_meshRenderer.IsVisible);
    }

    protected override void OnDisabled()
    {
        Detach();
        // Also runs when the worker is destroyed: the updater must not keep driving a dead worker's rig.
        LeaveUpdater();
    }

    private void Attach()
    {
        if (_isAttached)
            return;
        _worker.WorkerUpgrade.WorkerUpgraded += WorkerUpgraded;
        _unloadResources.ResourceUnloaded += OnResourceUnloaded;
        _loadResources.ResourceLoaded += FlipObject;
        _workerMovement.TargetChange += OnTargetChange;
        _workerMovement.SpeedUpStart += SpeedUpStart;
        _workerMovement.SpeedUpEnds += SpeedUpEnd;
        _isAttached = true;
    }

    private void Detach()
    {
        if (!_isAttached)
            return;
        _worker.WorkerUpgrade.WorkerUpgraded -= WorkerUpgraded;
        _unloadResources.ResourceUnloaded -= OnResourceUnloaded;
        _loadResources.ResourceLoaded -= FlipObject;
        _workerMovement.TargetChange -= OnTargetChange;
        _workerMovement.SpeedUpStart -= SpeedUpStart;
        _workerMovement.SpeedUpEnds -= SpeedUpEnd;
        _isAttached = false;
    }

    /// <summary>Faces the body toward the target: the monster is drawn facing right, so mirrored going left.</summary>
    private void FlipObject()
    {
        if (_rigAnimator.HasRig)
            _rigAnimator.Pose.MirrorX = _workerMovement.IsGoingLeft;
    }

    // A stop turns the worker when it ends (load or unload). An empty worker reaching the unload end
    // takes no stop and raises no unload, so it turns here, or it would walk back facing the wrong way.
    private void OnTargetChange()
    {
        if (!_loadResources.IsLoadingResource && !_unloadResources.IsUnloadingResources)
            FlipObject();
    }

    private void OnResourceUnloaded(EAmount unloadAmount)
    {
        FlipObject();
        // Under the workers container, not the worker: the pop must not turn or scale with the body.
        MoneyPopPool.Show(Scene, Transform.Position + UnloadPopOffset, Owner.Parent, unloadAmount.View(false), MoneyPopIcon.Resources);
    }

    private void SpeedUpStart() => Tint(speedUpColor);

    private void SpeedUpEnd() => Tint(Rgba.White);

    private void Tint(Rgba colour)
    {
        if (_rigAnimator.HasRig)
            _rigAnimator.Pose.Tint = colour;
    }

    private void WorkerUpgraded()
    {
        if (_worker.WorkerUpgrade.IsUpgraded)
            PlayUpgradedAnimation();
    }

    private void PlayUpgradedAnimation()
    {
        if (_upgradedAnimation is not null && _rigAnimator.HasRig)
            _rigAnimator.Player.Play(_upgradedAnimation, loop: true);
    }

    private T Require<T>() where T : Component =>
        GetComponent<T>() ?? throw new InvalidOperationException($"{this} needs a {typeof(T).Name} on the same object; the worker template is incomplete.");
}
