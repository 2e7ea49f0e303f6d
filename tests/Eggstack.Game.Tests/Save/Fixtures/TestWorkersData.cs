/*
 * Nests an array of structs beside a number and a string.
 */
namespace Eggstack.Game.Tests.Save.Fixtures;

public struct TestWorkersData
{
    public int loveMeter;
    public TestWorkerData[] workersData;
    public string workerID;
}
