using System.Numerics;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Scene;
using Eggstack.Game.Workers.Manager;

namespace Eggstack.Game.Workers.Units;

/// <summary>
/// Walks a worker back and forth on its lane: motion in physics steps on the worker's body,
/// arrival and the end of a tap speed-up tested every frame. A tap speed-up multiplies the pace by
/// <see cref="speedUpValue"/> for <see cref="speedUpTime"/> seconds of the wall clock, so it lasts
/// the same under fever time.
/// </summary>
public sealed class WorkerMovement : Component
{
    /// <summary>Two points closer than this (squared distance) are the same point.</summary>
    public const float SamePointSquaredDistance = 9.99999944e-11f;

    /// <summary>The worker walks in physics steps only while set.</summary>
    public bool isMoving;

    /// <summary>Seconds of wall-clock time a tap speed-up lasts.</summary>
    public float speedUpTime;

    /// <summary>Pace multiplier of a tap speed-up.</summary>
    public float speedUpValue;

    private Rigidbody2D? _body;
    private LoadResources? _loadComponent;
    private Vector2 _loadPoint;
    private float _movementSpeed;
    private float _speedFromLevels = 1f;
    private float _speedModifier = 1f;
    private DateTime _speedUpStart;
    private Vector2 _target;
    private float _timeToPassFullDistance;
    private UnloadResources? _unloadComponent;
    private Vector2 _unloadPoint;

    /// <summary>Raised when a speed-up ends.</summary>
    public event Action? SpeedUpEnds;

    /// <summary>Raised when a speed-up starts or is renewed.</summary>
    public event Action? SpeedUpStart;

    /// <summary>Raised when the target switches at a lane end.</summary>
    public event Action? TargetChange;

    /// <summary>The point walked to.</summary>
    public Vector2 Target => _target;

    public Vector2 LoadPoint => _loadPoint;

    public Vector2 UnloadPoint => _unloadPoint;

    /// <summary>The line-level speed factor.</summary>
    public float SpeedFromLevels => _speedFromLevels;

    /// <summary>True while a tap speed-up runs.</summary>
    public bool IsSpeedUp => _speedModifier > 1f;

    /// <summary>True when the worker walks toward smaller x (false when the target is straight above or below).</summary>
    public bool IsGoingLeft => Body.Position.X > _target.X;

    private Rigidbody2D Body => _body ??= GetComponent<Rigidbody2D>() ?? throw WorkerParts.Missing(this, nameof(Rigidbody2D));

    private LoadResources LoadComponent =>
        _loadComponent ??= GetComponent<LoadResources>() ?? throw WorkerParts.Missing(this, nameof(LoadResources));

    private UnloadResources UnloadComponent =>
        _unloadComponent ??= GetComponent<UnloadResources>() ?? throw WorkerParts.Missing(this, nameof(UnloadResources));

    // A clock set back to before the speed-up ends it: it never lasts longer than its time.
    private bool IsSpeedUpTimeOver
    {
        get
        {
            DateTime now = Services.Clock.Now;
            return now < _speedUpStart || (now - _speedUpStart).TotalSeconds > speedUpTime;
        }
    }

    private bool IsOnLoadPosition => AreSamePoint(_target, _loadPoint);

    private bool IsOnUnloadPosition => AreSamePoint(_target, _unloadPoint);

    /// <summary>True when <paramref name="a"/> and <paramref name="b"/> are the same point for arrival.</summary>
    public static bool AreSamePoint(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < SamePointSquaredDistance;

    /// <summary>Takes the lane and pace; the first target is either lane end, at random.</summary>
    public void Initialize(WorkerMovementParameters workerMovementParameters)
    {
        _loadPoint = new Vector2(workerMovementParameters.LoadPoint.X, workerMovementParameters.LoadPoint.Y);
        _unloadPoint = new Vector2(workerMovementParameters.UnloadPoint.X, workerMovementParameters.UnloadPoint.Y);
        _speedFromLevels = workerMovementParameters.SpeedModifier;
        _timeToPassFullDistance = workerMovementParameters.TimeToPassFullDistance;
        _target = Services.Random.Range(0, 2) == 0 ? _loadPoint : _unloadPoint;
        _movementSpeed = Vector2.Distance(_loadPoint, _unloadPoint) / _timeToPassFullDistance;
    }

    /// <summary>Starts a tap speed-up, or renews a running one (the factor stays the same, it does not stack).</summary>
    public void SpeedUp()
    {
        _speedModifier = speedUpValue;
        _speedUpStart = Services.Clock.Now;
        SpeedUpStart?.Invoke();
    }

    /// <summary>Takes the tap speed-up of <paramref name="config"/>.</summary>
    public void SetSpeedUp(WorkerManagerConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        speedUpTime = config.workerSpeedUpTime;
        speedUpValue = config.workerSpeedUpValue;
    }

    /// <summary>Sets the line-level speed factor.</summary>
    public void UpdateSpeedLevel(float speedModifier) => _speedFromLevels = speedModifier;

    /// <summary>Aims at the unload point when loaded, else at the load point; raises nothing.</summary>
    public void UpdateTarget(bool isLoaded) => _target = isLoaded ? _unloadPoint : _loadPoint;

    protected override void OnCreated()
    {
        _body = GetComponent<Rigidbody2D>();
        _loadComponent = GetComponent<LoadResources>();
        _unloadComponent = GetComponent<UnloadResources>();
    }

    // A worker walks from its first frame; a restored worker with a stop pending walks on to its
    // target and takes the rest of that stop there.
    protected override void OnFirstFrame() => isMoving = true;

    protected override void OnPhysicsStep()
    {
        if (!isMoving)
            return;
        Vector2 position = Body.Position;
        float step = MovementSpeed() * Time.DeltaTime;
        Body.MovePosition(MoveTowards(position, _target, step));
    }

    protected override void OnFrame()
    {
        CheckIfReachedTarget();
        CheckSpeedModifierIsActive();
    }

    private float MovementSpeed() => _movementSpeed * _speedFromLevels * _speedModifier;

    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxDistance)
    {
        Vector2 towards = to - from;
        float distance = towards.Length();
        if (distance <= maxDistance || distance == 0f)
            return to;
        return from + towards / distance * maxDistance;
    }

    private void CheckIfReachedTarget()
    {
        if (!AreSamePoint(Body.Position, _target))
            return;
        ReachedTarget();
    }

    private void ReachedTarget()
    {
        if (IsOnUnloadPosition)
        {
            UnloadComponent.Unload();
            ChangeTarget(_loadPoint);
        }
        else if (IsOnLoadPosition)
        {
            LoadComponent.Load();
            ChangeTarget(_unloadPoint);
        }
    }

    private void ChangeTarget(Vector2 newTarget)
    {
        _target = newTarget;
        TargetChange?.Invoke();
    }

    private void CheckSpeedModifierIsActive()
    {
        if (IsSpeedUp && IsSpeedUpTimeOver)
        {
            _speedModifier = 1f;
            SpeedUpEnds?.Invoke();
        }
    }
}
