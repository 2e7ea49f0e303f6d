/*
 * Gives records an enum whose values skip from 3 to 7.
 */
namespace Eggstack.Game.Tests.Save.Fixtures;

public enum TestLineState
{
    Locked = 0,
    Unlocked = 1,
    Building = 2,
    Normal = 3,
    Maxed = 7,
}
