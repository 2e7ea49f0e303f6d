/*
 * Makes random choices predictable: scripted values leave a locked queue in the order they were
 * added, and both Range methods draw through Value01.
 */
using Eggstack.Engine.Platform;

namespace Eggstack.Engine.Tests.Ads;

/// <summary>Hands out the values a test scripted, then zeros.</summary>
internal sealed class ScriptedRandom : IRandomSource
{
    private readonly Queue<float> _values = new();

    public void Script(params float[] values)
    {
        lock (_values)
        {
            foreach (float value in values)
                _values.Enqueue(value);
        }
    }

    public float Value01()
    {
        lock (_values)
            return _values.Count > 0 ? _values.Dequeue() : 0f;
    }

    public float Range(float min, float max) => min + (max - min) * Value01();

    /// <summary>
    /// An empty range returns its minimum without using up a value. A scripted 1.0 stays inside:
    /// Range(0, 3) gives min(2, 3) = 2.
    /// </summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive
            ? minInclusive
            : Math.Min(maxExclusive - 1, minInclusive + (int)(Value01() * (maxExclusive - minInclusive)));
}
