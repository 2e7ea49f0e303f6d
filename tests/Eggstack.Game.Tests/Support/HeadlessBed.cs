using System.Numerics;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Scene;

namespace Eggstack.Game.Tests.Support;

/// <summary>
/// The host and scene of a test bed. Beds that count physics steps run frames of exactly one
/// step each (<see cref="RunSteps"/>), so a stop or a roll lasts a known number of frames.
/// </summary>
public abstract class HeadlessBed : IDisposable
{
    /// <summary>One physics step, the frame length of <see cref="RunSteps"/>.</summary>
    public const float Step = 0.02f;

    protected HeadlessBed(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    /// <summary>The scene loaded by <see cref="LoadScene"/>.</summary>
    public SceneGraph Scene { get; private set; } = null!;

    /// <summary>Runs frames of one physics step each.</summary>
    public void RunSteps(int steps) => Host.RunFrames(steps, Step);

    /// <summary>A tap on the world point where <paramref name="target"/>'s object stands.</summary>
    public void Tap(Component target)
    {
        Vector3 at = target.Transform.Position;
        Host.TapWorld(new Vector2(at.X, at.Y));
    }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Loads the bed's scene; <paramref name="build"/> runs inside the scene build.</summary>
    protected SceneGraph LoadScene(Action<SceneGraph> build) => Scene = Host.LoadScene(build);
}
