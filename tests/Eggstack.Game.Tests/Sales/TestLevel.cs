using Eggstack.Game.Lines;

namespace Eggstack.Game.Tests.Sales;

/// <summary>A level that rises when told to.</summary>
internal sealed class TestLevel(int current) : ILevel
{
    public event ILevel.LevelHandler? LeveledUp;

    public int Current { get; private set; } = current;

    public void Rise()
    {
        Current++;
        LeveledUp?.Invoke(Current);
    }
}
