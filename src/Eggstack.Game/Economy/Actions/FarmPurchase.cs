using Eggstack.Game.Numbers;

namespace Eggstack.Game.Economy.Actions;

/// <summary>
/// One purchase, as <see cref="FarmActions.Purchased"/> tells it: what was bought, for which line
/// (its order; the new level for a farm level-up; -1 for the sales line) and what was paid (zero for
/// what coins do not buy).
/// </summary>
public sealed record FarmPurchase(FarmActionKind Kind, int Target, ECurrency Price);
