namespace Eggstack.Bench.Numbers;

/// <summary>One number design's copies of the seeded operands, and a place for its results.</summary>
internal sealed class DesignOperands<T>
{
    public T[] Left { get; } = new T[SeededOperands.Pairs];

    public T[] SamePower { get; } = new T[SeededOperands.Pairs];

    public T[] FiveApart { get; } = new T[SeededOperands.Pairs];

    public T[] AnyPower { get; } = new T[SeededOperands.Pairs];

    public T[] Results { get; } = new T[SeededOperands.Pairs];
}
