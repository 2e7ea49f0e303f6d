namespace Eggstack.Game.Scene.Art.Monsters;

/// <summary>
/// How a monster kind walks, in rig units and degrees: the bounce of its body, the squash at each
/// footfall, the stride and lift of its feet, the swing of its arms, how far its topper sways, and
/// whether it hovers instead of stepping (one slow bob per stride, drifting side to side, no feet).
/// </summary>
internal readonly record struct MonsterGait(
    float Bob, float Squash, float Stride, float Lift, float ArmSwing, float Sway, bool Hovers = false);
