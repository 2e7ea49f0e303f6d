namespace Eggstack.Game.Workers.Bonuses;

/// <summary>The reward a bubble pays when the player taps it.</summary>
public interface IWorkerBonus
{
    void Clicked();
}
