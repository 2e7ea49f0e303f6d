namespace Eggstack.Game.Scene.Art.Monsters;

/// <summary>
/// How a monster kind walks, in rig units and degrees: the bounce of its body, the squash at each
/// footfall, how far it leans into the walk, the stride and lift of its feet, the swing of its arms,
/// and whether it hovers instead of stepping (one slow bob per stride, no feet).
/// </summary>
internal readonly record struct MonsterGait(
    float Bob, float Squash, float Lean, float Stride, float Lift, float ArmSwing, float Wiggle, bool Hovers = false);
