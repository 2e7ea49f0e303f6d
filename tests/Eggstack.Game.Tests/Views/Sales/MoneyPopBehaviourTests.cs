/*
 * Follows a money pop through its whole life: taken from the pool, risen, faded and returned ready
 * for reuse. The constructor adds the pool and runs one frame before any pop is pulled. The tests
 * then advance time in fixed frames and compare height, opacity and layers with the flight set in
 * MoneyPopBed, one second up and one second of fading.
 */
using System.Numerics;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Scene;
using Eggstack.Game.Scene;
using Eggstack.Game.Views.Sales;

namespace Eggstack.Game.Tests.Views.Sales;

public sealed class MoneyPopBehaviourTests : IDisposable
{
    private const float Frame = 0.05f;
    private static readonly Vector3 Start = new(1f, 2f, 0f);

    private readonly HeadlessHost _host = new();
    private readonly SceneGraph _scene;
    private readonly MoneyPopPool _pool;
    private readonly SceneObject _container;

    public MoneyPopBehaviourTests()
    {
        _scene = _host.LoadScene(_ => { });
        _pool = MoneyPopBed.AddPool(_scene);
        _container = _scene.CreateObject("container");
        _host.RunFrames(1, Frame);
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(MoneyPopIcon.Money, "<sprite=0> 96")]
    [InlineData(MoneyPopIcon.Resources, "<sprite=3> 96")]
    [InlineData((MoneyPopIcon)7, " 96")]
    public void LabelIsTheIconsSpriteASpaceAndTheFigure(MoneyPopIcon icon, string expected)
    {
        MoneyPopBehaviour pop = Pull();

        pop.SetLabel("96", icon);

        Assert.Equal(expected, pop.label!.Text);
    }

    [Fact]
    public void PopRisesEasedByItsOffsetThenFadesThenGoesBackToThePoolOnTheDefaultLayerOpaque()
    {
        MoneyPopBehaviour pop = Pull();
        pop.SetSecondaryCameraLayer();
        Assert.All(Layers(pop), layer => Assert.Equal(RenderLayers.SecondaryCamera, layer));

        // Cubic in and out: a sixteenth of the way a quarter into the rise, half way at its middle.
        Run(0.25f);
        // Eased progress at a quarter is 4 × 0.25³ = 1/16, so the pop has risen about 0.047 of its
        // 0.75.
        AssertHeight(pop, MoneyPopBed.Rise / 16f);
        Run(0.25f);
        AssertHeight(pop, MoneyPopBed.Rise / 2f);
        Assert.Equal(1f, pop.canvasGroup!.Alpha);
        Run(0.5f);
        AssertHeight(pop, MoneyPopBed.Rise);
        Run(0.5f);
        // At 1.5 s the fade is half done, and the height no longer changes.
        Assert.Equal(0.5f, pop.canvasGroup.Alpha, 0.01f);
        AssertHeight(pop, MoneyPopBed.Rise);

        // Brings the total to 2.05 s, one frame beyond the two-second flight, so the return to the
        // pool has taken place.
        Run(0.55f);

        AssertBackInThePoolAsNew(pop);
        Assert.Equal(Start, pop.Transform.Position);
    }

    public enum SwitchOff { BackToThePool, WithItsContainer }

    [Theory]
    [InlineData(SwitchOff.BackToThePool)]
    [InlineData(SwitchOff.WithItsContainer)]
    public void PopSwitchedOffMidFadeStopsAndFliesAfreshWhenNextOn(SwitchOff how)
    {
        MoneyPopBehaviour pop = Pull();
        pop.SetSecondaryCameraLayer();
        // Halfway through the fade, so both height and opacity have something to be reset.
        Run(1.5f);

        if (how == SwitchOff.BackToThePool)
            _pool.ReturnToPool(pop);
        else
            _container.SetActive(false);
        // Longer than a full flight: one that had carried on unseen would have ended by now.
        Run(3f);

        // Killed: it never finished its flight, so it never tried to go back a second time.
        Assert.False(pop.IsFlying);
        Assert.Equal(Start, pop.Transform.Position);
        Assert.Equal(1f, pop.canvasGroup!.Alpha);
        Assert.All(Layers(pop), layer => Assert.Equal(RenderLayers.Default, layer));

        // Both ways start a new flight on the same pop: the pool hands it out again, or its
        // container, where it stayed, is switched back on.
        if (how == SwitchOff.BackToThePool)
            Assert.Same(pop, Pull());
        else
            _container.SetActive(true);
        Run(1f);
        AssertHeight(pop, MoneyPopBed.Rise);
        Run(1.05f);
        AssertBackInThePoolAsNew(pop);
    }

    /// <summary>
    /// Goes through the static Show, which finds the pool by way of the scene and puts the pop
    /// under the container.
    /// </summary>
    private MoneyPopBehaviour Pull() => MoneyPopPool.Show(_scene, Start, _container, "5", MoneyPopIcon.Money)!;

    private void Run(float seconds) => _host.RunSeconds(seconds, Frame);

    private static void AssertHeight(MoneyPopBehaviour pop, float rise)
    {
        // The pop must rise straight up, so X is compared exactly and only Y has a tolerance.
        Assert.Equal(Start.X, pop.Transform.Position.X);
        Assert.Equal(Start.Y + rise, pop.Transform.Position.Y, 0.001f);
    }

    private void AssertBackInThePoolAsNew(MoneyPopBehaviour pop)
    {
        Assert.False(pop.Owner.ActiveSelf);
        Assert.Same(_pool.Owner, pop.Owner.Parent);
        // No pop is still out: as many are idle as were made.
        Assert.Equal(_pool.CreatedCount, _pool.IdleCount);
        Assert.Equal(1f, pop.canvasGroup!.Alpha);
        Assert.All(Layers(pop), layer => Assert.Equal(RenderLayers.Default, layer));
    }

    /// <summary>
    /// The label and the canvas group are both checked, since a layer change must reach the two of
    /// them.
    /// </summary>
    private static IEnumerable<int> Layers(MoneyPopBehaviour pop) =>
        [pop.label!.Owner.RenderLayer, pop.canvasGroup!.Owner.RenderLayer];
}
