namespace Eggstack.Engine.Scene;

/// <summary>
/// The scene-wide services of one scene: every <see cref="ISceneService"/> component on its objects,
/// found by type (a class, a base class or an interface) without searching the tree. When several
/// match, the one added last answers; when it is destroyed the one before it answers again.
/// </summary>
public sealed class SceneRegistry
{
    private readonly List<Component> _services = [];

    /// <summary>How many services are registered.</summary>
    public int Count => _services.Count;

    /// <summary>The registered <typeparamref name="T"/>; throws naming the type when there is none.</summary>
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException(
            $"This scene has no {typeof(T).Name}; scene-wide services register when they are added to an object.");

    /// <summary>The registered <typeparamref name="T"/> added last, or null.</summary>
    public T? Find<T>() where T : class
    {
        for (int i = _services.Count - 1; i >= 0; i--)
        {
            if (_services[i] is T found)
                return found;
        }
        return null;
    }

    internal void Add(Component service) => _services.Add(service);

    internal void Remove(Component service) => _services.Remove(service);
}
