namespace Eggstack.Game.Workers.Bonuses;

/// <summary>Something a love bonus pays into: the worker manager of a line.</summary>
public interface IAddLove
{
    void AddLove(int loveAmount);
}
