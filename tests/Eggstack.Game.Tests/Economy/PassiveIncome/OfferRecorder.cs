using Eggstack.Engine.Scene;
using Eggstack.Game.Numbers;
using Income = Eggstack.Game.Economy.PassiveIncome;

namespace Eggstack.Game.Tests.Economy.PassiveIncome;

/// <summary>Catches every offline-income offer, subscribing at creation as the offer popup does.</summary>
public sealed class OfferRecorder : Component
{
    public List<(ECurrency Income, ECurrency AdIncome)> Offers { get; } = [];

    /// <summary>The offers as display texts, plain then ad.</summary>
    public IEnumerable<(string, string)> Shown => Offers.Select(o => (o.Income.View(false), o.AdIncome.View(false)));

    protected override void OnCreated() => GetComponent<Income>()!.PopPassiveIncome += (income, adIncome) => Offers.Add((income, adIncome));
}
