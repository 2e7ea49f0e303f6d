using Eggstack.Engine.Scene;

namespace Eggstack.Engine.Tests.Support;

/// <summary>The smallest scene-wide service, with a hook for its destroy.</summary>
public sealed class RegisteredService : Component, ISceneService
{
    public Action<RegisteredService>? WhenDestroyed;

    protected override void OnDestroyed() => WhenDestroyed?.Invoke(this);
}
