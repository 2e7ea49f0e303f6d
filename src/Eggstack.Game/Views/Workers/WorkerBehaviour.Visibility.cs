using Eggstack.Engine.Input;
using Eggstack.Engine.Physics;
using Eggstack.Game.Workers.Units;

namespace Eggstack.Game.Views.Workers;

// Off-screen switching and taps.
public sealed partial class WorkerBehaviour
{
    private readonly List<WorkerMovement> _spedUp = [];
    private bool _isInUpdater;
    private Collider2D? _tapArea;

    /// <summary>True while the worker walks and counts down its stops (on screen and started).</summary>
    public bool IsSwitchedOn => _workerMovement.IsEnabled;

    protected override void OnCameIntoView() => VisibilityBehaviour(true);

    protected override void OnLeftView() => VisibilityBehaviour(false);

    /// <summary>
    /// On screen the worker walks, stops and animates; off screen it stands where it is with its stop
    /// timers frozen (the line's off-screen production makes its eggs meanwhile).
    /// </summary>
    private void VisibilityBehaviour(bool isVisible)
    {
        // Before its first frame the worker is not set up yet; the first frame applies what is shown then.
        if (!HasStarted)
            return;
        if (isVisible)
            JoinUpdater();
        else
            LeaveUpdater();
        _workerMovement.IsEnabled = isVisible;
        _unloadResources.IsEnabled = isVisible;
        _loadResources.IsEnabled = isVisible;
        // Nobody taps what is off screen, and a big farm's hidden workers would crowd every physics step.
        _tapArea ??= GetComponent<Collider2D>();
        if (_tapArea is not null)
            _tapArea.IsEnabled = isVisible;
    }

    private void JoinUpdater()
    {
        if (_animationUpdater is null)
        {
            // No scene updater: the rig runs on its own clock while shown.
            _rigAnimator.IsEnabled = true;
            return;
        }
        // The updater lists a rig as often as it is added; a second notice must not make it run double.
        if (_isInUpdater)
            return;
        _animationUpdater.AddComponent(_rigAnimator);
        _isInUpdater = true;
    }

    private void LeaveUpdater()
    {
        if (_animationUpdater is null)
        {
            _rigAnimator.IsEnabled = false;
            return;
        }
        if (!_isInUpdater)
            return;
        _animationUpdater.RemoveComponent(_rigAnimator);
        _isInUpdater = false;
    }

    /// <summary>
    /// Hurries every worker under the pointer: a ray from the tap through the main camera meets all
    /// the colliders along it, so a tap on overlapping monsters speeds up each of them once.
    /// </summary>
    protected override void OnTapped(TapInfo tap)
    {
        Services.Log.Info($"Worker tapped: {Owner.Name}");
        _spedUp.Clear();
        if (Scene.Rendering.MainCamera is { } camera)
        {
            foreach (RaycastHit2D hit in Scene.Physics.IntersectRay(camera.ScreenPointToRay(tap.ScreenPosition)))
                SpeedUp(hit.Collider.GetComponent<WorkerMovement>());
        }
        // The tapped worker is hurried even when the main camera's ray misses it (a tap handed over by code).
        SpeedUp(_workerMovement);
    }

    private void SpeedUp(WorkerMovement? movement)
    {
        if (movement is null || _spedUp.Contains(movement))
            return;
        _spedUp.Add(movement);
        movement.SpeedUp();
    }
}
