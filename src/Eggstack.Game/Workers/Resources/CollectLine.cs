using Eggstack.Engine.Scene;

namespace Eggstack.Game.Workers.Resources;

/// <summary>Marks the scene's one object that travelling eggs are parented under.</summary>
public sealed class CollectLine : Component, ISceneService
{
}
