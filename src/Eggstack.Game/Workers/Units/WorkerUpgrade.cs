using Eggstack.Engine.Scene;

namespace Eggstack.Game.Workers.Units;

/// <summary>A worker's one upgrade: once upgraded it shows its icon and produces double.</summary>
public sealed class WorkerUpgrade : IUpgradable
{
    private readonly SceneObject? _upgradeIcon;

    public WorkerUpgrade(SceneObject? upgradeIcon)
    {
        _upgradeIcon = upgradeIcon;
    }

    public event Action? WorkerUpgraded;

    public bool IsUpgraded { get; private set; }

    /// <summary>Upgrades once; a second call changes nothing and raises nothing.</summary>
    public void Upgrade()
    {
        if (IsUpgraded)
            return;
        _upgradeIcon?.SetActive(true);
        IsUpgraded = true;
        WorkerUpgraded?.Invoke();
    }
}
