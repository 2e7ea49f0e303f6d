using Eggstack.Game.Lines.States;

namespace Eggstack.Game.Lines.Presenters;

/// <summary>The base of the panel of a line under construction.</summary>
public abstract class BuildingPresenter : LineStatePresenter<Building>;
