namespace Eggstack.Engine.Scene;

/// <summary>
/// Marks a component as a scene-wide service: it joins its scene's <see cref="SceneRegistry"/> the
/// moment it is added to an object (before it is created, even on an inactive object) and leaves it
/// when destroyed, so others find it by type from their own <c>OnCreated</c> on, whatever the order.
/// </summary>
public interface ISceneService
{
}
