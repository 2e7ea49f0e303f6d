using Eggstack.Engine.Animation;
using Eggstack.Engine.Scene;

namespace Eggstack.Game.Scene.Art;

/// <summary>Puts one of the art's rigs on an object: an animator playing it and a renderer drawing it.</summary>
public static class RigArt
{
    /// <summary>
    /// Fixes a freshly built rig's parts and returns it. A rig fixes its parts when the first pose
    /// is made from it, which is not safe on two threads at once; the art's rigs are shared by
    /// every scene (and tests run scenes in parallel), so each is fixed inside its one-time build.
    /// </summary>
    public static RigData Share(RigData rig)
    {
        ArgumentNullException.ThrowIfNull(rig);
        _ = new RigPose(rig);
        return rig;
    }

    /// <summary>
    /// Adds a <see cref="RigAnimator"/> with <paramref name="rig"/> and a <see cref="RigRenderer"/>
    /// to <paramref name="owner"/>, starts <paramref name="animation"/> looping (none when null), and
    /// returns the animator.
    /// </summary>
    public static RigAnimator Attach(SceneObject owner, RigData rig, string? animation, int sortingLayer = 0, int sortingOrder = 0)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(rig);
        var animator = owner.AddComponent<RigAnimator>();
        animator.SetRig(rig);
        if (animation is not null)
            animator.Player.Play(animation, loop: true);
        var renderer = owner.AddComponent<RigRenderer>();
        renderer.SortingLayer = sortingLayer;
        renderer.SortingOrder = sortingOrder;
        return animator;
    }
}
