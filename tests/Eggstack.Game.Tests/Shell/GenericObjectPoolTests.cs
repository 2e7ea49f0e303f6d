/*
 * Checks a GenericObjectPool through EggPool: how many objects it creates, the order it hands them
 * out in, what Pull and ReturnToPool do to an object's parent, position and active state, and
 * which pool InstanceIn finds. StartPool adds a pool to the host's scene and runs a frame, after
 * which the warm-up objects are idle; the tests then pull and return and watch the created and
 * idle counts.
 */
using System.Numerics;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Scene;
using Eggstack.Game.Shell;

namespace Eggstack.Game.Tests.Shell;

public class GenericObjectPoolTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void APoolWithNoWarmUpCreatesItsFirstObjectOnTheFirstPull()
    {
        var pool = StartPool(warmup: 0);
        Assert.Equal(0, pool.CreatedCount);

        var egg = pool.Pull(Vector3.Zero, 0f, null);

        Assert.Equal(1, pool.CreatedCount);
        Assert.True(egg.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void PullingThreeFromTwoIdleCreatesExactlyOne()
    {
        var pool = StartPool(warmup: 2);
        Assert.Equal(2, pool.IdleCount);

        // Two pulls empty the warm-up stock and the third has to create an egg, so CreatedCount
        // goes from 2 to 3. The distinct count shows that no egg is handed out twice.
        var pulled = Enumerable.Range(0, 3).Select(_ => pool.Pull(Vector3.Zero, 0f, null)).ToArray();

        Assert.Equal(3, pool.CreatedCount);
        Assert.Equal(3, pulled.Distinct().Count());
        Assert.Equal(0, pool.IdleCount);
    }

    [Fact]
    public void AReturnedObjectIsTheLastOfTheIdleOnesToBePulledAgain()
    {
        var pool = StartPool(warmup: 3);
        var first = pool.Pull(Vector3.Zero, 0f, null);

        // The idle objects form a queue: the return puts this egg behind the two still waiting, so
        // it comes out third and nothing new is created.
        pool.ReturnToPool(first);
        var order = Enumerable.Range(0, 3).Select(_ => pool.Pull(Vector3.Zero, 0f, null)).ToArray();

        Assert.Same(first, order[2]);
        Assert.DoesNotContain(first, order[..2]);
        Assert.Equal(3, pool.CreatedCount);
    }

    [Fact]
    public void PullPlacesParentsAndActivatesBeforeReturning()
    {
        var pool = StartPool(warmup: 1);
        var lane = _host.ActiveScene!.CreateObject("Lane");
        lane.Transform.LocalPosition = new Vector3(10f, 0f, 0f);

        // Read while the egg is idle, since warm-up may already have enabled it; Pull must add
        // exactly one.
        int enablesBefore = pool.Owner.GetComponentsInChildren<PooledEgg>(includeInactive: true)[0].EnableCount;

        var egg = pool.Pull(new Vector3(12f, 3f, -1f), 45f, lane);

        Assert.Same(lane, egg.Owner.Parent);
        Assert.Equal(new Vector3(12f, 3f, -1f), egg.Transform.Position);
        // Pull takes a world position: under a lane at x = 10, a world x of 12 becomes a local x
        // of 2.
        Assert.Equal(new Vector3(2f, 3f, -1f), egg.Transform.LocalPosition);
        Assert.Equal(45f, egg.Transform.Rotation);
        Assert.Equal(enablesBefore + 1, egg.EnableCount);
        Assert.True(egg.IsActiveAndEnabled);
    }

    [Fact]
    public void ReturnDeactivatesAndReparentsUnderThePoolKeepingTheWorldPosition()
    {
        var pool = StartPool(warmup: 1);
        var lane = _host.ActiveScene!.CreateObject("Lane");
        var egg = pool.Pull(new Vector3(5f, 6f, 0f), 0f, lane);

        pool.ReturnToPool(egg);

        Assert.Same(pool.Owner, egg.Owner.Parent);
        Assert.False(egg.Owner.ActiveSelf);
        Assert.False(egg.IsActiveAndEnabled);
        Assert.Equal(new Vector3(5f, 6f, 0f), egg.Transform.Position);
    }

    [Fact]
    public void ReturningTwiceOrReturningAStrangerThrows()
    {
        var pool = StartPool(warmup: 1);
        var egg = pool.Pull(Vector3.Zero, 0f, null);
        pool.ReturnToPool(egg);
        var stranger = _host.ActiveScene!.CreateObject("Stranger").AddComponent<PooledEgg>();

        var twice = Assert.Throws<InvalidOperationException>(() => pool.ReturnToPool(egg));
        // The stranger has the right component but did not come from this pool, which counts as a
        // bad argument and not as a bad state.
        Assert.Throws<ArgumentException>(() => pool.ReturnToPool(stranger));
        var neverPulled = StartPool(warmup: 1);
        var idle = neverPulled.Pull(Vector3.Zero, 0f, null);
        neverPulled.ReturnToPool(idle);
        Assert.Throws<InvalidOperationException>(() => neverPulled.ReturnToPool(idle));

        Assert.Contains("once per pull", twice.Message);
        // A refused return must leave the queue as it was; a second entry for the same egg would
        // let two callers pull it at once.
        Assert.Equal(1, pool.IdleCount);
    }

    [Fact]
    public void TheInstanceIsTheScenesPoolAddedLastAndTheEarlierOneOnceThatIsDestroyed()
    {
        var first = StartPool(warmup: 0);
        var scene = _host.ActiveScene!;
        Assert.Same(first, GenericObjectPool<PooledEgg>.InstanceIn(scene));

        var second = StartPool(warmup: 0);
        Assert.Same(second, EggPool.InstanceIn(scene));
        scene.Destroy(second.Owner);
        // The frame lets the destruction take effect before InstanceIn is asked again.
        _host.RunFrames(1);

        Assert.Same(first, GenericObjectPool<PooledEgg>.InstanceIn(scene));
        // The lookup goes by scene, so pools in one host's scene are not found from another's.
        using var otherHost = new HeadlessHost();
        Assert.Null(GenericObjectPool<PooledEgg>.InstanceIn(otherHost.LoadScene(_ => { })));
    }

    [Fact]
    public void APoolWithoutATemplateSaysSo()
    {
        // With no warm-up the template is not needed at the start, so the error comes from the
        // first Pull.
        var pool = StartPool(warmup: 0, withTemplate: false);

        var error = Assert.Throws<InvalidOperationException>(() => pool.Pull(Vector3.Zero, 0f, null));

        Assert.Contains("objectTemplate", error.Message);
    }

    private EggPool StartPool(int warmup, bool withTemplate = true)
    {
        var eggTemplate = new SceneTemplate("Egg", root => root.AddComponent<PooledEgg>());
        EggPool? pool = null;
        // A second call reuses the loaded scene, so that several pools can stand in it side by
        // side.
        var scene = _host.ActiveScene ?? _host.LoadScene(_ => { });
        scene.Instantiate(new SceneTemplate("EggPool", root =>
        {
            pool = root.AddComponent<EggPool>();
            pool.objectTemplate = withTemplate ? eggTemplate : null;
            pool.numberOfObjectsToWarmup = warmup;
        }));
        // After this frame the warm-up has been done with the fields set above, and the counts can
        // be read.
        _host.RunFrames(1);
        return pool!;
    }
}
