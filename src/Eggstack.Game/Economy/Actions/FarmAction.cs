using Eggstack.Game.Numbers;

namespace Eggstack.Game.Economy.Actions;

/// <summary>
/// One thing the player can do now, with its price, done through the same path as the control the
/// player would use. It holds only while nothing has changed since it was listed: ask
/// <see cref="FarmActions.Available"/> again after doing one.
/// </summary>
public sealed class FarmAction
{
    private readonly Func<bool> _perform;

    internal FarmAction(FarmActionKind kind, int target, ECurrency price, bool needsAd, Func<bool> perform)
    {
        Kind = kind;
        Target = target;
        Price = price;
        NeedsAd = needsAd;
        _perform = perform;
    }

    public FarmActionKind Kind { get; }

    /// <summary>The order of the line it acts on, or -1 for an action of the whole farm.</summary>
    public int Target { get; }

    /// <summary>What it costs in coins; zero for what coins do not buy.</summary>
    public ECurrency Price { get; }

    /// <summary>It goes through a rewarded ad, which must be watched to the end.</summary>
    public bool NeedsAd { get; }

    /// <summary>Does it, as a tap on its control would; false when that did nothing.</summary>
    public bool Perform() => _perform();

    public override string ToString() => Target < 0 ? $"{Kind} ({Price.View(false)})" : $"{Kind} {Target} ({Price.View(false)})";
}
