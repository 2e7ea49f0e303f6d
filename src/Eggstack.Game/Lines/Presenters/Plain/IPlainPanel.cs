namespace Eggstack.Game.Lines.Presenters.Plain;

/// <summary>A stand-in line panel that its buttons forward taps to.</summary>
public interface IPlainPanel
{
    /// <summary>Performs <paramref name="action"/> if this panel's state offers it; otherwise nothing.</summary>
    void Perform(PlainPanelAction action);
}
