using System.Numerics;
using Eggstack.Engine.Scene;

namespace Eggstack.Game.Shell;

/// <summary>
/// The pool of one pooled kind: clones <see cref="objectTemplate"/> before its first frame, hands
/// out idle clones first in, first out, and takes them back. It never destroys what it made and
/// has no upper size. Pools fail loudly: returning an object twice, or one it did not make, throws.
/// Each pool serves its own scene: it registers there as that scene's pool of <typeparamref name="T"/>.
/// </summary>
public abstract class GenericObjectPool<T> : Component, ISceneService where T : Component
{
    /// <summary>The template cloned into the pool; its root must carry a <typeparamref name="T"/>.</summary>
    public SceneTemplate? objectTemplate;

    /// <summary>How many clones the pool makes before its first frame.</summary>
    public int numberOfObjectsToWarmup;

    private readonly Queue<T> _objects = new();
    private readonly HashSet<T> _idle = [];
    private readonly HashSet<T> _made = [];

    /// <summary>The pool of <typeparamref name="T"/> of <paramref name="scene"/> (the one added last), or null when it has none.</summary>
    public static GenericObjectPool<T>? InstanceIn(SceneGraph scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return scene.Registry.Find<GenericObjectPool<T>>();
    }

    /// <summary>Clones waiting in the queue.</summary>
    public int IdleCount => _objects.Count;

    /// <summary>Clones this pool has made, idle or in use.</summary>
    public int CreatedCount => _made.Count;

    /// <summary>
    /// Takes the idle object at the front of the queue (making one if none is idle), sets its world
    /// position, then its rotation, then its parent keeping the world position, and activates it:
    /// its enable steps run before this returns.
    /// </summary>
    public T Pull(Vector3 position, float rotation, SceneObject? parent)
    {
        if (_objects.Count == 0)
            AddObject(1);
        var pulled = _objects.Dequeue();
        _idle.Remove(pulled);
        var pooledObject = pulled.Owner;
        if (pooledObject.IsDestroyed || pooledObject.IsDestroyPending)
            throw new InvalidOperationException($"'{pooledObject.Name}' of {GetType().Name} was destroyed; pooled objects go back with ReturnToPool, never Destroy.");
        pulled.Transform.Position = position;
        pulled.Transform.Rotation = rotation;
        pooledObject.SetParent(parent, keepWorldPosition: true);
        pooledObject.SetActive(true);
        return pulled;
    }

    /// <summary>
    /// Deactivates <paramref name="objectToReturn"/> (its disable steps run now), puts it back under
    /// the pool's object keeping its world position, and queues it last. Each object is returned
    /// once per pull.
    /// </summary>
    public void ReturnToPool(T objectToReturn)
    {
        ArgumentNullException.ThrowIfNull(objectToReturn);
        if (!_made.Contains(objectToReturn))
            throw new ArgumentException($"'{objectToReturn.Owner.Name}' was not made by {GetType().Name} on '{Owner.Name}'.", nameof(objectToReturn));
        if (!_idle.Add(objectToReturn))
            throw new InvalidOperationException($"'{objectToReturn.Owner.Name}' is already back in {GetType().Name}; each object is returned once per pull.");
        objectToReturn.Owner.SetActive(false);
        objectToReturn.Owner.SetParent(Owner, keepWorldPosition: true);
        _objects.Enqueue(objectToReturn);
    }

    /// <summary>Warms the pool up with <see cref="numberOfObjectsToWarmup"/> clones; overriding pools may warm up differently.</summary>
    protected override void OnFirstFrame() => AddObject(numberOfObjectsToWarmup);

    /// <summary>Clones the template <paramref name="numberOfObjectsToAdd"/> times under the pool's object, deactivates each clone and queues it last.</summary>
    protected void AddObject(int numberOfObjectsToAdd)
    {
        if (numberOfObjectsToAdd <= 0)
            return;
        var template = objectTemplate
            ?? throw new InvalidOperationException($"{GetType().Name} on '{Owner.Name}' has no objectTemplate to clone.");
        for (int i = 0; i < numberOfObjectsToAdd; i++)
        {
            var clone = Scene.Instantiate(template, Owner);
            clone.SetActive(false);
            var pooled = clone.GetComponent<T>()
                ?? throw new InvalidOperationException($"Template '{template.Name}' of {GetType().Name} has no {typeof(T).Name} on its root.");
            _made.Add(pooled);
            _idle.Add(pooled);
            _objects.Enqueue(pooled);
        }
    }
}
