using Eggstack.Engine.Animation;
using Eggstack.Engine.Input;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Time;
using Eggstack.Engine.Ui;

namespace Eggstack.Game.Workers.Plasma;

/// <summary>
/// A line's plasma ball: hums while idle, glows while enough energy for a worker is gathered, and
/// strikes when a worker is spawned through it. Taps while it strikes are ignored. Its trigger
/// reports every bolt that reaches it. It stands two levels under the line's object.
/// </summary>
public sealed class PlasmaBallBehaviour : Component
{
    /// <summary>The name every clone of the bolt template carries.</summary>
    public const string BoltName = "Bolt(Clone)";

    // The strike holds the ball for a second; taps in that time are not a second spawn.
    private const float StrikeSeconds = 1f;

    /// <summary>Animation looping while the ball waits for energy.</summary>
    public string idle = "";

    /// <summary>Animation looping while the ball holds enough energy for a worker.</summary>
    public string ready = "";

    /// <summary>Animation played once when a worker is spawned through the ball.</summary>
    public string plasmaStrike = "";

    /// <summary>The area by the ball that hides bubbles; like the ball's own trigger, it is live only while the ball is in view.</summary>
    public Collider2D? hideArea;

    private RigAnimator? _skeletonAnimation;
    private Collider2D? _trigger;
    private FarmContainerBehaviour? _farmContainer;
    private UiLabel? _unitPotentialLabel;
    private bool _isCasting;
    private bool _state;

    /// <summary>The player tapped the ball while it was not striking.</summary>
    public event Action? PlasmaClicked;

    /// <summary>A bolt reached the ball.</summary>
    public event Action<BoltBehaviour>? PlasmaHit;

    /// <summary>Enough energy for a worker is gathered.</summary>
    public bool PlasmaState => _state;

    /// <summary>A strike is playing.</summary>
    public bool IsCasting => _isCasting;

    /// <summary>The line's container (the ball's grandparent), or null when the ball stands elsewhere.</summary>
    public FarmContainerBehaviour? FarmContainer => _farmContainer;

    /// <summary>The container's energy label as it was when the ball was made.</summary>
    public UiLabel? UnitPotentialLabel => _unitPotentialLabel;

    /// <summary>Name of the animation playing now.</summary>
    public string? CurrentAnimation => _skeletonAnimation is { HasRig: true } rig ? rig.Player.Current?.Name : null;

    /// <summary>Records whether the energy is ready; a ready ball glows unless it is striking.</summary>
    public void SetPlasmaState(bool state)
    {
        _state = state;
        if (!_isCasting && state)
            Play(ready, loop: true);
    }

    /// <summary>Plays the strike; for a second after it starts, taps are ignored.</summary>
    public void PlasmaStrike()
    {
        // Casting from the call on, not from the routine's first step a frame later.
        _isCasting = true;
        Play(plasmaStrike, loop: false);
        StartRoutine(EndStrikeCO());
    }

    protected override void OnCreated()
    {
        _skeletonAnimation = GetComponent<RigAnimator>();
        _trigger = GetComponent<Collider2D>();
        // Out of view until the camera first sees it.
        SetInView(false);
        _farmContainer = Owner.Parent?.Parent?.GetComponent<FarmContainerBehaviour>();
        _unitPotentialLabel = _farmContainer?.UnitPotentialLabel;
    }

    // The ball shows what it was told while it was away (it stands only in working lines).
    protected override void OnEnabled() => Play(_state ? ready : idle, loop: true);

    // Switching the ball off stops its strike routine; it must not stay deaf to taps afterwards.
    protected override void OnDisabled() => _isCasting = false;

    protected override void OnCameIntoView() => SetInView(true);

    protected override void OnLeftView() => SetInView(false);

    /// <summary>What a tap on the ball does: false, doing nothing, while it strikes.</summary>
    public bool Press()
    {
        if (_isCasting)
            return false;
        PlasmaClicked?.Invoke();
        return true;
    }

    protected override void OnTapped(TapInfo tap)
    {
        Services.Log.Info($"Plasma ball tapped (striking: {_isCasting})");
        Press();
    }

    protected override void OnTriggerEntered(Collider2D other)
    {
        if (other.Owner.Name == BoltName && other.GetComponent<BoltBehaviour>() is { } bolt)
            PlasmaHit?.Invoke(bolt);
    }

    private IEnumerator<Wait> EndStrikeCO()
    {
        yield return Wait.Seconds(StrikeSeconds);
        _isCasting = false;
        Play(_state ? ready : idle, loop: true);
    }

    // A large farm has a ball on every line: those out of view neither animate nor take part in the
    // physics steps. A bolt resting in a ball that was out of view lands as the ball comes back.
    private void SetInView(bool inView)
    {
        _skeletonAnimation?.IsEnabled = inView;
        _trigger?.IsEnabled = inView;
        hideArea?.IsEnabled = inView;
    }

    private void Play(string animation, bool loop)
    {
        if (_skeletonAnimation is { HasRig: true } rig)
            rig.Player.Play(animation, loop);
    }
}
