/*
 * Nests an enum, another record, a date and an amount inside one list element.
 */
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Tests.Save.Fixtures;

public struct TestLineData
{
    public int order;
    public TestLineState state;
    public TestWorkersData workerManagerData;
    public bool isBought;
    public DateTime StartBuildingDate;
    public EAmount stored;
}
