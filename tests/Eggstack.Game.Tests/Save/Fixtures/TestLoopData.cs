/*
 * Puts a possibly self-referencing class member inside a struct record.
 */
namespace Eggstack.Game.Tests.Save.Fixtures;

public struct TestLoopData
{
    public TestLoopNode node;
}
