namespace Eggstack.Game.Workers.Units;

/// <summary>Takes a new line-level walking-speed factor after a line level-up.</summary>
public interface IUpdateSpeedModifier
{
    void UpdateSpeedModifier(float speedModifier);
}
