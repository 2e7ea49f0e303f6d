namespace Eggstack.Game.Workers.Bonuses;

/// <summary>A love bubble's reward: one point on the line's love meter.</summary>
public sealed class LoveBonus(IAddLove target) : IWorkerBonus
{
    private readonly int _loveAmount = 1;
    private readonly IAddLove _target = target ?? throw new ArgumentNullException(nameof(target));

    /// <summary>Love points one tap pays.</summary>
    public int LoveAmount => _loveAmount;

    public void Clicked() => _target.AddLove(_loveAmount);
}
