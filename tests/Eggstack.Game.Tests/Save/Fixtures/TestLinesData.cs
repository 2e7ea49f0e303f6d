namespace Eggstack.Game.Tests.Save.Fixtures;

/// <summary>Shaped like the lines manager's record: a list of nested records.</summary>
public struct TestLinesData
{
    public List<TestLineData> productionLines;
}
