using Eggstack.Game.Numbers;

namespace Eggstack.Game.Workers.Units;

/// <summary>Takes a new per-trip capacity after a line level-up.</summary>
public interface IUpdateCapacity
{
    void UpdateCapacity(EAmount actualCapacity);
}
