namespace Eggstack.Game.Tests.Save.Fixtures;

/// <summary>A class member that can point back at itself, which the writer must leave out.</summary>
public sealed class TestLoopNode
{
    public string name = "";
    public TestLoopNode? next;
}
