using Eggstack.Game.Workers.Plasma;
using Xunit;

namespace Eggstack.Game.Tests.Workers.Plasma;

public sealed class PlasmaEnergyTests
{
    public static TheoryData<float, float[], float, bool> Landings => new()
    {
        // Three float thirds add up to a hair off one: they make exactly a worker's worth.
        { 0f, [1f / 3f, 1f / 3f, 1f / 3f], 1f, true },
        { 0f, [1f / 3f, 1f / 3f], 2f / 3f, false },
        { 1f, [1f / 3f, 1f / 3f, 1f / 3f], 2f, true },
        // Only shares that come within a tenth of a whole are rounded up.
        { 0f, [0.85f], 0.85f, false },
    };

    [Theory]
    [MemberData(nameof(Landings))]
    public void LandedSharesAddUpAndCloseToAWholeCountAsWhole(float start, float[] shares, float amount, bool ready)
    {
        var energy = new PlasmaEnergy(start);
        foreach (float share in shares)
            energy.Add(share);
        Assert.Equal(amount, energy.Amount);
        Assert.Equal(ready, energy.IsReady);
    }

    [Fact]
    public void ASpawnSpendsOneWorkersWorth()
    {
        var energy = new PlasmaEnergy(1f);
        energy.Spend();
        Assert.Equal(0f, energy.Amount);
        Assert.False(energy.IsReady);
    }
}
