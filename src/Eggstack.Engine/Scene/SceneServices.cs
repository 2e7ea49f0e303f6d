using Eggstack.Engine.Platform;
using Eggstack.Engine.Time;

namespace Eggstack.Engine.Scene;

/// <summary>
/// What the host hands to every scene: clock, random numbers, log, application facts and
/// lifecycle, the scene loader, and a typed locator for host-level services (ad network, audio
/// backend, text measurer) so the engine needs no knowledge of them.
/// </summary>
public sealed class SceneServices
{
    private readonly Lock _gate = new();
    private readonly Dictionary<Type, object> _services = [];

    /// <summary>Bundles the host's services.</summary>
    public SceneServices(
        IWallClock clock,
        IRandomSource random,
        DebugLog log,
        AppInfo app,
        IApplicationLifecycle lifecycle,
        SceneLoader scenes)
    {
        Clock = clock ?? throw new ArgumentNullException(nameof(clock));
        Random = random ?? throw new ArgumentNullException(nameof(random));
        Log = log ?? throw new ArgumentNullException(nameof(log));
        App = app ?? throw new ArgumentNullException(nameof(app));
        Lifecycle = lifecycle ?? throw new ArgumentNullException(nameof(lifecycle));
        Scenes = scenes ?? throw new ArgumentNullException(nameof(scenes));
    }

    /// <summary>The local wall clock.</summary>
    public IWallClock Clock { get; }

    /// <summary>The seeded random source.</summary>
    public IRandomSource Random { get; }

    /// <summary>The debug log.</summary>
    public DebugLog Log { get; }

    /// <summary>Data directory and version.</summary>
    public AppInfo App { get; }

    /// <summary>Quit requests and the screen-sleep flag.</summary>
    public IApplicationLifecycle Lifecycle { get; }

    /// <summary>The scenes of the build and background loading.</summary>
    public SceneLoader Scenes { get; }

    /// <summary>Registers <paramref name="service"/> as the one <typeparamref name="T"/>, replacing any earlier one.</summary>
    public void Register<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        lock (_gate)
            _services[typeof(T)] = service;
    }

    /// <summary>The registered <typeparamref name="T"/>; throws naming the type when none is registered.</summary>
    public T Get<T>() where T : class =>
        TryGet<T>(out var service)
            ? service
            : throw new InvalidOperationException($"No {typeof(T).Name} service is registered with the host.");

    /// <summary>The registered <typeparamref name="T"/>, if any.</summary>
    public bool TryGet<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? service) where T : class
    {
        lock (_gate)
        {
            if (_services.TryGetValue(typeof(T), out var found))
            {
                service = (T)found;
                return true;
            }
        }
        service = null;
        return false;
    }
}
