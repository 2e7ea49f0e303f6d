using Eggstack.Engine.Animation;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Scene;
using Eggstack.Game.Sales;
using Eggstack.Game.Workers.Resources;

namespace Eggstack.Game.Views.Sales;

/// <summary>
/// A gate tower that lights up while eggs pass: anything carrying eggs that enters its trigger (a
/// rising egg, or a loaded truck on the road) keeps it on, and an ordinary tower goes dark
/// <see cref="timeToProcess"/> seconds of game time after the last one. The main tower stays on once lit.
/// Needs a trigger collider on its object.
/// </summary>
public sealed class GateDetector : Component
{
    /// <summary>The tower's lit, looping animation.</summary>
    public const string OnAnimation = "on";

    /// <summary>The tower's dark, looping animation.</summary>
    public const string OffAnimation = "off";

    /// <summary>The tower's rig.</summary>
    public RigAnimator? towerFigure;

    /// <summary>Seconds of game time the tower stays lit after the last egg.</summary>
    public float timeToProcess = 1.5f;

    /// <summary>A main tower never goes dark once lit.</summary>
    public bool mainTower;

    private RigPlayer? _towerPlayer;
    private double _timeToStop;
    private bool _isAnimationRunning;

    /// <summary>True while the tower is lit.</summary>
    public bool IsAnimationRunning => _isAnimationRunning;

    protected override void OnFirstFrame() =>
        _towerPlayer = towerFigure is { HasRig: true } figure ? figure.Player : null;

    protected override void OnTriggerEntered(Collider2D other)
    {
        if (!CarriesEggs(other))
            return;
        _timeToStop = Time.Time + timeToProcess;
        if (_isAnimationRunning)
            return;
        _isAnimationRunning = true;
        _towerPlayer?.Play(OnAnimation, loop: true);
    }

    protected override void OnFrame()
    {
        if (mainTower || !(_timeToStop < Time.Time))
            return;
        _towerPlayer?.Play(OffAnimation, loop: true);
        _isAnimationRunning = false;
    }

    private static bool CarriesEggs(Collider2D other)
    {
        SceneObject carrier = other.AttachedBody?.Owner ?? other.Owner;
        return carrier.GetComponent<Resource>() is not null
            || carrier.GetComponentInParent<Vehicle>() is { AmountOfEggs: not null };
    }
}
