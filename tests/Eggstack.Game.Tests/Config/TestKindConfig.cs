/*
 * Holds one entry of TestConfig's kinds, whose validation requires a name.
 */
namespace Eggstack.Game.Tests.Config;

public sealed class TestKindConfig
{
    public string name = "";
    public int workers;
}
