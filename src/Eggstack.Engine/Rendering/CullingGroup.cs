using Eggstack.Engine.Physics;
using Eggstack.Engine.Scene;

namespace Eggstack.Engine.Rendering;

/// <summary>
/// A promise that everything drawn under the owner lies within <see cref="LocalBounds"/>. While those
/// bounds miss every camera, the visibility check skips the owner's whole subtree (its renderers count
/// as out of view, as they would anyway) and the colliders under it sleep: the physics step leaves them
/// out of its contact search and keeps the contacts they had, until the group comes into view again.
/// A scene without cameras culls nothing. Without groups, a large scene pays every frame for every
/// part of it that nobody sees.
/// </summary>
public sealed class CullingGroup : Component
{
    private readonly List<Collider2D> _colliders = [];

    /// <summary>The rectangle every drawing of the subtree stays within, in the owner's local units.</summary>
    public Bounds2D LocalBounds { get; set; }

    /// <summary>The world rectangle around <see cref="LocalBounds"/> placed by the owner's transform.</summary>
    public Bounds2D WorldBounds => LocalBounds.Transform(Transform.LocalToWorld);

    /// <summary>Whether the bounds met some camera at the last visibility check.</summary>
    public bool IsInView { get; private set; } = true;

    internal override void OnEngineEnabled() => Owner.CullingGroup = this;

    internal override void OnEngineDisabled()
    {
        if (Owner.CullingGroup == this)
            Owner.CullingGroup = null;
        SetInView(true);
    }

    /// <summary>Puts the subtree's colliders to sleep on leaving the view, and wakes them on coming back.</summary>
    internal void SetInView(bool inView)
    {
        if (inView == IsInView)
            return;
        IsInView = inView;
        Owner.CollectComponentsInChildren(_colliders, includeInactive: false);
        foreach (Collider2D collider in _colliders)
        {
            if (collider.IsRegistered && !collider.StaysAwake)
                collider.IsAsleep = !inView;
        }
        _colliders.Clear();
    }
}
