using Eggstack.Game.Config;

namespace Eggstack.Game.Tests.Config;

/// <summary>A small asset in the shape designers write: camelCase public fields, a nested list, checks of its own.</summary>
public sealed class TestConfig : IConfigAsset
{
    public int initialFarmLevel;
    public string initialFarmCurrency = "";
    public float walkSpeed;
    public decimal priceFactor;
    public List<TestKindConfig> kinds = [];

    public void Validate(ConfigValidator check)
    {
        check.RequireAtLeast(initialFarmLevel, 1, nameof(initialFarmLevel));
        check.RequireText(initialFarmCurrency, nameof(initialFarmCurrency));
        check.Require(walkSpeed > 0, nameof(walkSpeed), "must be above 0");
        for (var i = 0; i < kinds.Count; i++)
            check.RequireText(kinds[i].name, $"{nameof(kinds)}[{i}].{nameof(TestKindConfig.name)}");
    }
}
