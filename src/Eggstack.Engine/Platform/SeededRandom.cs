namespace Eggstack.Engine.Platform;

/// <summary>A repeatable random source: the same seed gives the same sequence.</summary>
public sealed class SeededRandom : IRandomSource
{
    private readonly Random _random;

    /// <summary>Starts the sequence of <paramref name="seed"/>.</summary>
    public SeededRandom(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    /// <summary>The seed this source was started with.</summary>
    public int Seed { get; }

    /// <inheritdoc />
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <inheritdoc />
    public float Range(float min, float max) => min + (max - min) * Value01();

    /// <inheritdoc />
    public float Value01() => _random.Next(0, int.MaxValue) / (float)(int.MaxValue - 1);
}
