using System.Numerics;
using BenchmarkDotNet.Attributes;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Scene;

namespace Eggstack.Bench.Physics;

/// <summary>
/// A tall farm's worth of colliders: every few units a line with its trigger, and eggs and
/// workers scattered along the stack. One frame of 0.02 s runs exactly one physics step.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmarks
{
    private HeadlessHost _host = null!;
    private SceneGraph _scene = null!;

    [Params(500, 3000)]
    public int Colliders { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _scene = _host.LoadScene(_ => { });
        var random = new Random(3);
        for (int i = 0; i < Colliders; i++)
        {
            SceneObject body = _scene.CreateObject($"body {i}");
            body.Transform.Position = new Vector3((float)random.NextDouble() * 6f, -(float)random.NextDouble() * Colliders * 0.05f, 0f);
            if (i % 20 == 0)
            {
                var trigger = body.AddComponent<BoxCollider2D>();
                trigger.Size = new Vector2(6f, 0.5f);
                trigger.IsTrigger = true;
            }
            else
            {
                body.AddComponent<CircleCollider2D>().Radius = 0.2f;
            }
        }
        _host.RunFrames(1, 0.02f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void OneFrameWithOnePhysicsStep() => _host.RunFrames(1, 0.02f);

    [Benchmark]
    public int OverlapPoint() => _scene.Physics.OverlapPoint(new Vector2(3f, -10f)).Count;
}
