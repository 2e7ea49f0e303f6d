using Eggstack.Engine.Animation;
using Eggstack.Engine.Scene;

namespace Eggstack.Game.Views.Sales;

/// <summary>
/// A gate tower's figure: the names of its lit and dark animations and its rig with the rig's
/// player, taken before its first frame. It checks there that the rig has both animations, so a
/// tower drawn without a glow fails at once instead of the first time eggs pass.
/// </summary>
public sealed class TowerFigure : Component
{
    /// <summary>The looping animation of the lit tower.</summary>
    public string? onAnimation;

    /// <summary>The looping animation of the dark tower.</summary>
    public string? offAnimation;

    /// <summary>The lit animation's name.</summary>
    public string? OnAnimation => onAnimation;

    /// <summary>The dark animation's name.</summary>
    public string? OffAnimation => offAnimation;

    /// <summary>The tower's rig, on the same object; null before the first frame.</summary>
    public RigAnimator? Animator { get; private set; }

    /// <summary>The rig's player; null before the first frame.</summary>
    public RigPlayer? Player { get; private set; }

    protected override void OnFirstFrame()
    {
        Animator = GetComponent<RigAnimator>()
            ?? throw new InvalidOperationException($"{this} needs a {nameof(RigAnimator)} on the same object.");
        if (!Animator.HasRig)
            throw new InvalidOperationException($"{this} has a figure without a rig.");
        Player = Animator.Player;
        RequireAnimation(onAnimation, nameof(onAnimation));
        RequireAnimation(offAnimation, nameof(offAnimation));
    }

    private void RequireAnimation(string? name, string field)
    {
        if (name is null || Player!.Pose.Data.FindAnimation(name) is null)
            throw new InvalidOperationException($"{this}: the rig '{Player!.Pose.Data.Name}' has no {field} animation '{name}'.");
    }
}
