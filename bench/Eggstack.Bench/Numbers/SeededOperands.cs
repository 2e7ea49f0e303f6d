namespace Eggstack.Bench.Numbers;

/// <summary>
/// The number benchmarks' operands: 1,024 seeded pairs of 28-significant-digit mantissas at powers
/// 0 to 50, each left operand with a partner at the same power, one five powers away and one at any
/// power.
/// </summary>
internal sealed class SeededOperands
{
    public const int Pairs = 1024;
    private const int Seed = 20240611;
    private const int MaxPower = 50;

    public SeededOperands()
    {
        var random = new Random(Seed);
        for (int i = 0; i < Pairs; i++)
        {
            int power = random.Next(0, MaxPower + 1);
            int fiveApart = power >= 5 && (i % 2 == 0 || power > MaxPower - 5) ? power - 5 : power + 5;
            Left[i] = (Mantissa(random), power);
            SamePower[i] = (Mantissa(random), power);
            FiveApart[i] = (Mantissa(random), fiveApart);
            AnyPower[i] = (Mantissa(random), random.Next(0, MaxPower + 1));
        }
    }

    public (decimal Mantissa, int Power)[] Left { get; } = new (decimal, int)[Pairs];

    public (decimal Mantissa, int Power)[] SamePower { get; } = new (decimal, int)[Pairs];

    public (decimal Mantissa, int Power)[] FiveApart { get; } = new (decimal, int)[Pairs];

    public (decimal Mantissa, int Power)[] AnyPower { get; } = new (decimal, int)[Pairs];

    // A mantissa in [1, 10) with 28 significant digits: a 28-digit coefficient at scale 27.
    private static decimal Mantissa(Random random)
    {
        UInt128 coefficient = (uint)random.Next(1, 10);
        for (int digit = 1; digit < 28; digit++)
        {
            coefficient = coefficient * 10 + (uint)random.Next(0, 10);
        }

        return new decimal((int)(uint)coefficient, (int)(uint)(coefficient >> 32), (int)(uint)(coefficient >> 64), false, 27);
    }
}
