namespace Eggstack.Game.Distractions;

/// <summary>Something that turns up on the farm and pays when the player takes it.</summary>
public interface IDistraction
{
    /// <summary>Pays the distraction's reward.</summary>
    void Action();
}
