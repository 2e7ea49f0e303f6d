/*
 * Forms the innermost nested record, with only plain numbers.
 */
namespace Eggstack.Game.Tests.Save.Fixtures;

public struct TestWorkerData
{
    public int order;
    public float x;
    public float y;
    public float z;
    public float loadCooldown;
}
