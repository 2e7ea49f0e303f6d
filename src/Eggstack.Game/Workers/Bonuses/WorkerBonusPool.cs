using Eggstack.Game.Shell;

namespace Eggstack.Game.Workers.Bonuses;

/// <summary>The bubbles' pool.</summary>
public sealed class WorkerBonusPool : GenericObjectPool<WorkerBonus>
{
}
