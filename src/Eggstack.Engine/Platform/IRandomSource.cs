namespace Eggstack.Engine.Platform;

/// <summary>The only source of random numbers for engine and game; seeded so runs repeat.</summary>
public interface IRandomSource
{
    /// <summary>An integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>); <paramref name="minInclusive"/> when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A float in [<paramref name="min"/>, <paramref name="max"/>], both ends included.</summary>
    float Range(float min, float max);

    /// <summary>A float in [0, 1], both ends included.</summary>
    float Value01();
}
