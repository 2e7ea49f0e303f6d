/*
 * Picks which of the two boosts a shared test runs.
 */
namespace Eggstack.Game.Tests.Economy.Boosts;

public enum BoostKind
{
    Fever,
    Profit,
}
