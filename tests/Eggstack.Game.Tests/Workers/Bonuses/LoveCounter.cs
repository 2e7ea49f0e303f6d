using Eggstack.Game.Workers.Bonuses;

namespace Eggstack.Game.Tests.Workers.Bonuses;

/// <summary>A love target that only counts what it is given.</summary>
public sealed class LoveCounter : IAddLove
{
    public int Love { get; private set; }

    public void AddLove(int loveAmount) => Love += loveAmount;
}
