namespace Eggstack.Engine.Scene;

/// <summary>
/// Where a component is in its life. The order of the members is the order of a life:
/// added, created, enabled (and, after its first frame, started), disabled, destroying, destroyed.
/// </summary>
public enum ComponentState
{
    /// <summary>Attached to its object but not created yet: the object is inactive or still being built.</summary>
    Added,

    /// <summary><c>OnCreated</c> has run; the component has not been enabled yet.</summary>
    Created,

    /// <summary>Active and enabled; <c>OnFirstFrame</c> has not run yet.</summary>
    Enabled,

    /// <summary>Active and enabled, and <c>OnFirstFrame</c> has run: the component receives frame hooks.</summary>
    Started,

    /// <summary>Created, but disabled or on an object that is inactive in the hierarchy.</summary>
    Disabled,

    /// <summary>Being torn down at the end of the frame; <c>OnDestroyed</c> runs in this state.</summary>
    Destroying,

    /// <summary>Gone; no hook runs again.</summary>
    Destroyed,
}
