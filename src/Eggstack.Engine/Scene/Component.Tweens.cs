using Eggstack.Engine.Tweens;

namespace Eggstack.Engine.Scene;

// Tweens played for a component end with it, as its routines do: when it is destroyed or its
// object is deactivated. Disabling the component alone leaves them running, like its routines.
public abstract partial class Component
{
    private List<Tween>? _tweens;

    /// <summary>Checked before a tween is played for this component: one that could never end it would leak it.</summary>
    internal void ThrowIfCannotOwnTweens()
    {
        if (State is ComponentState.Destroying or ComponentState.Destroyed)
            throw new InvalidOperationException($"Cannot play a tween for {this}: it is {State}.");
        if (!Owner.ActiveInHierarchy)
            throw new InvalidOperationException($"Cannot play a tween for {this}: its object is inactive (the component is {State}).");
    }

    /// <summary>Takes <paramref name="tween"/>, just played for this component, to be killed with it.</summary>
    internal void AdoptTween(Tween tween)
    {
        _tweens ??= [];
        // Ended tweens are dropped here rather than as they end, so ending costs nothing.
        _tweens.RemoveAll(static t => t.IsEnded);
        _tweens.Add(tween);
    }

    /// <summary>Kills every live tween played for this component (killed callbacks run now).</summary>
    internal void KillOwnedTweens()
    {
        if (_tweens is null || _tweens.Count == 0)
            return;
        // A killed callback may play a new tween for this component; that one is left running.
        Tween[] owned = [.. _tweens];
        _tweens.Clear();
        foreach (Tween tween in owned)
            tween.Kill();
    }
}
