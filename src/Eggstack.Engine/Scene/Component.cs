using Eggstack.Engine.Input;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Time;

namespace Eggstack.Engine.Scene;

/// <summary>
/// A piece of behaviour on a <see cref="SceneObject"/>. Override only the hooks you need: the frame
/// loop finds the overridden ones once per type and calls nothing else.
/// </summary>
public abstract partial class Component
{
    private SceneObject? _owner;
    private bool _enabled = true;

    /// <summary>The object this component is on.</summary>
    public SceneObject Owner =>
        _owner ?? throw new InvalidOperationException($"{GetType().Name} is not on a scene object; add components with SceneObject.AddComponent.");

    /// <summary>The owner's transform.</summary>
    public Transform2D Transform => Owner.Transform;

    /// <summary>The scene the owner is in.</summary>
    public SceneGraph Scene => Owner.Scene;

    /// <summary>The host's game clock.</summary>
    public GameTime Time => Owner.Scene.Time;

    /// <summary>The host's services.</summary>
    public SceneServices Services => Owner.Scene.Services;

    /// <summary>Where this component is in its life.</summary>
    public ComponentState State { get; private set; }

    /// <summary>Whether <see cref="OnFirstFrame"/> has run.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>
    /// The component's own switch. Turning it off runs <see cref="OnDisabled"/> (when it was enabled)
    /// and stops the frame hooks, but not its routines.
    /// </summary>
    public bool IsEnabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (State is ComponentState.Added or ComponentState.Destroying or ComponentState.Destroyed || !Owner.ActiveInHierarchy)
                return;
            if (value)
                Enable();
            else
                Disable();
        }
    }

    /// <summary>True when enabled and on an object active in the hierarchy (and created).</summary>
    public bool IsActiveAndEnabled => State is ComponentState.Enabled or ComponentState.Started;

    /// <summary>The first <typeparamref name="T"/> on the owner.</summary>
    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    /// <summary>Every <typeparamref name="T"/> on the owner.</summary>
    public IReadOnlyList<T> GetComponents<T>() where T : class => Owner.GetComponents<T>();

    /// <summary>The first <typeparamref name="T"/> on the owner, else on its parent, and so on up.</summary>
    public T? GetComponentInParent<T>() where T : class => Owner.GetComponentInParent<T>();

    /// <summary>The first <typeparamref name="T"/> on the owner, else depth first among its children.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        Owner.GetComponentInChildren<T>(includeInactive);

    /// <summary>Every <typeparamref name="T"/> on the owner and its descendants, depth first.</summary>
    public IReadOnlyList<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        Owner.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Once, when the component first is on an object active in the hierarchy.</summary>
    protected virtual void OnCreated() { }

    /// <summary>Each time the component becomes active and enabled.</summary>
    protected virtual void OnEnabled() { }

    /// <summary>Each time the component stops being active and enabled (also before it is destroyed).</summary>
    protected virtual void OnDisabled() { }

    /// <summary>Once, before the component's first <see cref="OnFrame"/>, after every creation of the scene's start.</summary>
    protected virtual void OnFirstFrame() { }

    /// <summary>Every frame while active and enabled.</summary>
    protected virtual void OnFrame() { }

    /// <summary>Every physics step (0.02 s of game time) while active and enabled.</summary>
    protected virtual void OnPhysicsStep() { }

    /// <summary>Every frame after every <see cref="OnFrame"/>, routines and tweens.</summary>
    protected virtual void OnAfterFrame() { }

    /// <summary>Once, at the end of the frame in which this component or its object was destroyed (only if it was created).</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>The application was paused (<c>true</c>) or resumed (<c>false</c>).</summary>
    protected virtual void OnAppPaused(bool paused) { }

    /// <summary>The application is about to quit.</summary>
    protected virtual void OnAppQuitting() { }

    /// <summary>A trigger contact between the owner and <paramref name="other"/> began.</summary>
    protected virtual void OnTriggerEntered(Collider2D other) { }

    /// <summary>A trigger contact between the owner and <paramref name="other"/> ended.</summary>
    protected virtual void OnTriggerExited(Collider2D other) { }

    /// <summary>The owner was tapped.</summary>
    protected virtual void OnTapped(TapInfo tap) { }

    /// <summary>A renderer of the owner came into a camera's view.</summary>
    protected virtual void OnCameIntoView() { }

    /// <summary>A renderer of the owner left every camera's view.</summary>
    protected virtual void OnLeftView() { }

    /// <inheritdoc />
    public override string ToString() => _owner is null ? GetType().Name : $"{_owner.Name}/{GetType().Name}";
}
