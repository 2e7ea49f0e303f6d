using Eggstack.Engine.Hosting;
using Eggstack.Engine.Scene;

namespace Eggstack.Engine.Tests.Support;

/// <summary>A headless host with an <see cref="EventLog"/> registered and an empty scene loaded.</summary>
public sealed class TestScene : IDisposable
{
    public TestScene()
    {
        Host = new HeadlessHost();
        Host.Services.Register(Log);
        Scene = Host.LoadScene(_ => { });
    }

    public HeadlessHost Host { get; }

    public EventLog Log { get; } = new();

    public SceneGraph Scene { get; private set; }

    /// <summary>Loads a fresh scene built by <paramref name="build"/> and forgets the log so far.</summary>
    public SceneGraph Load(Action<SceneGraph> build)
    {
        Scene = Host.LoadScene(build);
        return Scene;
    }

    public void Dispose() => Host.Dispose();
}
