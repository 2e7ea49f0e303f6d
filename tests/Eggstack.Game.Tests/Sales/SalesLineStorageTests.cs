/*
 * Checks the egg storage on its own, without a scene: what it holds, what a taker gets, and which
 * events it raises. Adding raises the changed event and then the added event, while taking raises
 * only the changed one.
 */
using Eggstack.Game.Numbers;
using Eggstack.Game.Sales;
using static Eggstack.Game.Tests.Numbers.NumberFixtures;
using static Eggstack.Game.Tests.Sales.SalesAsserts;

namespace Eggstack.Game.Tests.Sales;

public class SalesLineStorageTests
{
    [Fact]
    public void ANewStorageIsEmpty()
    {
        var storage = new SalesLineStorage();

        AssertAmount(storage.ResourcesAmount, "0");
        Assert.False(storage.HaveResources);
    }

    [Fact]
    public void AddingRaisesChangedThenAdded()
    {
        var storage = new SalesLineStorage();
        var raised = new List<string>();
        // Each handler records the amount it sees, which shows that the new total is in place
        // before either event is raised.
        storage.ResourceAmountChanged += () => raised.Add($"changed {storage.ResourcesAmount.Value}");
        storage.ResourceAmountAdded += () => raised.Add($"added {storage.ResourcesAmount.Value}");

        storage.AddResource(new EAmount(7m, 0));

        Assert.Equal(["changed 7", "added 7"], raised);
        Assert.True(storage.HaveResources);
    }

    [Theory]
    [InlineData("9", "9", "9", "0")]
    [InlineData("5", "9", "5", "0")]
    [InlineData("30", "9", "9", "21")]
    [InlineData("0", "9", "0", "0")]
    public void TakingGivesTheAmountOrEverythingStoredAndNeverGoesBelowZero(string stored, string asked, string taken, string left)
    {
        var storage = new SalesLineStorage(new EAmount(Parse(stored), 0));
        int added = 0, changed = 0;
        storage.ResourceAmountAdded += () => added++;
        storage.ResourceAmountChanged += () => changed++;

        EAmount result = storage.TakeResource(new EAmount(Parse(asked), 0));

        AssertAmount(result, taken);
        AssertAmount(storage.ResourcesAmount, left);
        // Taking raises one change even when the store is empty and nothing is handed over, as in
        // the last row.
        Assert.Equal((1, 0), (changed, added));
    }

    [Fact]
    public void TheTakenLoadIsItsOwnNumber()
    {
        var storage = new SalesLineStorage(new EAmount(20m, 0));
        var capacity = new EAmount(9m, 0);

        EAmount full = storage.TakeResource(capacity);
        EAmount rest = storage.TakeResource(capacity);
        // Capacity becomes 109 here; a load that shared its number with the capacity or the
        // storage would no longer read 9.
        capacity.Add(new EAmount(100m, 0));
        storage.AddResource(new EAmount(4m, 0));

        AssertAmount(full, "9");
        AssertAmount(rest, "9");
        // 20 - 9 - 9 leaves 2, and the 4 added make 6.
        AssertAmount(storage.ResourcesAmount, "6");
    }
}
