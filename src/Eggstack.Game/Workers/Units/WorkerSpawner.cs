using Eggstack.Engine.Input;
using Eggstack.Engine.Scene;

namespace Eggstack.Game.Workers.Units;

/// <summary>A tappable spot that only reports the tap; whoever places one listens to it.</summary>
public sealed class WorkerSpawner : Component
{
    public event Action? SpawnerClicked;

    protected override void OnTapped(TapInfo tap) => SpawnerClicked?.Invoke();
}
