namespace Eggstack.Game.Workers.Units;

/// <summary>Something that can be upgraded once.</summary>
public interface IUpgradable
{
    bool IsUpgraded { get; }

    void Upgrade();
}
