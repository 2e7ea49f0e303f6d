namespace Eggstack.Game.Workers.Manager;

/// <summary>A monster kind with the artwork the line panels show for it (names of the art layer's pictures).</summary>
public class MonsterWorkerSO : WorkerSO
{
    public string monsterIcon = "";

    public string monsterPremiumIcon = "";

    public string monsterRow = "";

    public string monsterPremiumRow = "";

    /// <summary>Animation an upgraded worker of this kind plays.</summary>
    public string premiumAnimation = "";
}
