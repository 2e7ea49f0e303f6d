using Eggstack.Game.Lines.States;

namespace Eggstack.Game.Lines.Presenters;

/// <summary>The base of the panel of an upgraded line (each tier has its own template).</summary>
public abstract class UpgradedPresenter : WorkingLinePresenter<Upgraded>;
