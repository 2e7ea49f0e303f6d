namespace Eggstack.Engine.Scene;

/// <summary>The lifecycle hooks a component type overrides; the loop calls only those.</summary>
[Flags]
internal enum ComponentHooks
{
    None = 0,
    Created = 1 << 0,
    Enabled = 1 << 1,
    Disabled = 1 << 2,
    FirstFrame = 1 << 3,
    Frame = 1 << 4,
    PhysicsStep = 1 << 5,
    AfterFrame = 1 << 6,
    Destroyed = 1 << 7,
    AppPaused = 1 << 8,
    AppQuitting = 1 << 9,
    TriggerEntered = 1 << 10,
    TriggerExited = 1 << 11,
    Tapped = 1 << 12,
    CameIntoView = 1 << 13,
    LeftView = 1 << 14,
}
