/*
 * Turns a component type into a set of hook flags by reflecting over its virtual methods on the
 * first request, then answers later requests from a cache.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Eggstack.Engine.Scene;

/// <summary>
/// Finds, once per component type, which hooks the type overrides, so the frame loop never
/// calls an empty hook on ten thousand objects.
/// </summary>
internal static class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> Cache = new();

    /// <summary>
    /// Matched as strings, so renaming a hook in Component without its entry here still compiles
    /// but leaves the hook undetected.
    /// </summary>
    private static readonly (string Method, ComponentHooks Hook)[] Hooks =
    [
        ("OnCreated", ComponentHooks.Created),
        ("OnEnabled", ComponentHooks.Enabled),
        ("OnDisabled", ComponentHooks.Disabled),
        ("OnFirstFrame", ComponentHooks.FirstFrame),
        ("OnFrame", ComponentHooks.Frame),
        ("OnPhysicsStep", ComponentHooks.PhysicsStep),
        ("OnAfterFrame", ComponentHooks.AfterFrame),
        ("OnDestroyed", ComponentHooks.Destroyed),
        ("OnAppPaused", ComponentHooks.AppPaused),
        ("OnAppQuitting", ComponentHooks.AppQuitting),
        ("OnTriggerEntered", ComponentHooks.TriggerEntered),
        ("OnTriggerExited", ComponentHooks.TriggerExited),
        ("OnTapped", ComponentHooks.Tapped),
        ("OnCameIntoView", ComponentHooks.CameIntoView),
        ("OnLeftView", ComponentHooks.LeftView),
    ];

    /// <summary>
    /// Racing first calls may both run Detect, which is harmless because it depends only on the
    /// type.
    /// </summary>
    public static ComponentHooks HooksOf(Type type) => Cache.GetOrAdd(type, Detect);

    /// <summary>
    /// Inherited overrides count: if A overrides OnFrame and B derives from A, B gets Frame too.
    /// </summary>
    private static ComponentHooks Detect(Type type)
    {
        var found = ComponentHooks.None;
        // NonPublic is needed because the hooks are protected.
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var method in type.GetMethods(flags))
        {
            if (!method.IsVirtual || method.DeclaringType == typeof(Component))
                continue;
            // Leads back to the first declaration, so a new virtual OnFrame that only hides the
            // hook, or an overridden ToString, is rejected below.
            var baseDefinition = method.GetBaseDefinition();
            if (baseDefinition.DeclaringType != typeof(Component))
                continue;
            foreach (var (name, hook) in Hooks)
            {
                if (baseDefinition.Name == name)
                    found |= hook;
            }
        }
        return found;
    }
}
