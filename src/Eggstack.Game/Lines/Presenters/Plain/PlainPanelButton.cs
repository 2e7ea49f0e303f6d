using Eggstack.Engine.Input;
using Eggstack.Engine.Scene;

namespace Eggstack.Game.Lines.Presenters.Plain;

/// <summary>
/// A tappable spot of a stand-in line panel (it needs a collider on its object): a tap asks the
/// panel above it to perform <see cref="action"/>.
/// </summary>
public sealed class PlainPanelButton : Component
{
    public PlainPanelAction action;

    protected override void OnTapped(TapInfo tap) => GetComponentInParent<IPlainPanel>()?.Perform(action);
}
