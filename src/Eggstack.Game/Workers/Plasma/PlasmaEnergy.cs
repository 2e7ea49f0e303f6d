namespace Eggstack.Game.Workers.Plasma;

/// <summary>
/// The energy a line's panel shows at its plasma ball: it starts at the line's love potential, grows
/// with every bolt that lands and drops by one with every worker spawned through the ball.
/// </summary>
public sealed class PlasmaEnergy(float potential)
{
    // Three thirds of a float add up to a hair under or over one; close enough counts as whole.
    private const float WholeAbove = 0.9f;

    /// <summary>Units of energy now.</summary>
    public float Amount { get; private set; } = potential;

    /// <summary>Enough for one worker.</summary>
    public bool IsReady => Amount >= 1f;

    /// <summary>A bolt landed carrying <paramref name="amount"/>.</summary>
    public void Add(float amount)
    {
        Amount += amount;
        float whole = MathF.Floor(Amount);
        if (Amount - whole > WholeAbove)
            Amount = whole + 1f;
    }

    /// <summary>A worker was spawned through the ball.</summary>
    public void Spend() => Amount -= 1f;
}
