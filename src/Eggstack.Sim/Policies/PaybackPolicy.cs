using Eggstack.Game.Economy.Actions;
using Eggstack.Sim.Run;

namespace Eggstack.Sim.Policies;

/// <summary>
/// The player who takes whatever is free, then, of what coins buy, the one that adds the most income
/// per coin.
/// </summary>
public sealed class PaybackPolicy : IPolicy
{
    public string Name => "payback";

    public IEnumerable<FarmAction> Choose(FarmView farm, IReadOnlyList<FarmAction> available)
    {
        var plain = available.Where(PlainActions.IsPlain).ToList();
        foreach (FarmAction free in plain.Where(PlainActions.IsFree))
            yield return free;
        FarmAction? best = null;
        double bestPayback = 0;
        foreach (FarmAction bought in plain.Where(action => !PlainActions.IsFree(action)))
        {
            double payback = farm.IncomeGain(bought) / bought.Price.ToDouble();
            if (payback > bestPayback)
                (best, bestPayback) = (bought, payback);
        }
        if (best is not null)
            yield return best;
    }
}
