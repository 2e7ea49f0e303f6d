using Eggstack.Engine.Animation;
using Eggstack.Engine.Scene;

namespace Eggstack.Game.Views.Workers;

/// <summary>
/// Drives the rigs of the visible workers at a low, fixed animation rate instead of every frame: a
/// farm shows a hundred monsters, and 24 poses a second read as smooth. With a stride above 1 each
/// tick advances only every N-th rig, spreading the work over frames.
/// </summary>
public sealed class ManualAnimationUpdater : Component, ISceneService
{
    /// <summary>Seconds of game time between ticks; 0 or less stops the updater.</summary>
    public float timeBetweenFrames = 1f / 24f;

    /// <summary>Each tick advances every N-th rig, starting at the frame count modulo N.</summary>
    public int updateEveryNObject = 1;

    /// <summary>The rigs driven; those listed before the first frame are taken off their own clock.</summary>
    public List<RigAnimator> components = [];

    /// <summary>Game time gathered toward the next tick.</summary>
    public float accumulator;

    /// <summary>True when a tick happened this frame and its poses are still to be rebuilt.</summary>
    public bool doMeshRebuild;

    // Game time of the previous tick. Kept as a double: a float of a long session's game time
    // quantises the tick lengths and the walk starts to stutter.
    private double _timeOfLastUpdate;

    /// <summary>Game time of the previous tick.</summary>
    public double TimeOfLastUpdate => _timeOfLastUpdate;

    /// <summary>Appends <paramref name="component"/>, even when it is already listed.</summary>
    public void AddComponent(RigAnimator component)
    {
        ArgumentNullException.ThrowIfNull(component);
        components.Add(component);
    }

    /// <summary>Removes the first occurrence of <paramref name="rigAnimator"/>, if listed.</summary>
    public void RemoveComponent(RigAnimator rigAnimator) => components.Remove(rigAnimator);

    protected override void OnFirstFrame()
    {
        foreach (RigAnimator component in components)
        {
            // A disabled animator keeps its animation and no longer advances itself.
            component.IsEnabled = false;
            if (!component.HasRig)
                continue;
            component.Player.Advance(0f);
            component.Pose.Rebuild();
        }
    }

    protected override void OnEnabled() => _timeOfLastUpdate = Time.Time;

    protected override void OnFrame()
    {
        if (timeBetweenFrames <= 0f)
            return;
        accumulator += Time.DeltaTime;
        if (accumulator <= timeBetweenFrames)
            return;
        accumulator %= timeBetweenFrames;

        double now = Time.Time;
        float elapsed = (float)Math.Max(0d, now - _timeOfLastUpdate);
        for (int i = FirstIndex(); i < components.Count; i += Stride)
        {
            if (components[i].HasRig)
                components[i].Player.Advance(elapsed);
        }
        _timeOfLastUpdate = now;
        doMeshRebuild = true;
    }

    protected override void OnAfterFrame()
    {
        if (!doMeshRebuild)
            return;
        // The frame count has not moved since the tick, so this is the same group of rigs.
        for (int i = FirstIndex(); i < components.Count; i += Stride)
        {
            if (components[i].HasRig)
                components[i].Pose.Rebuild();
        }
        doMeshRebuild = false;
    }

    // A stride of 0 would divide by zero; anything below 1 means every rig.
    private int Stride => Math.Max(1, updateEveryNObject);

    private int FirstIndex() => (int)(Time.FrameCount % Stride);
}
