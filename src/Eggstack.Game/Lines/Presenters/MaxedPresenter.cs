using Eggstack.Game.Lines.States;

namespace Eggstack.Game.Lines.Presenters;

/// <summary>The base of the panel of a maxed line.</summary>
public abstract class MaxedPresenter : LineStatePresenter<Maxed>;
