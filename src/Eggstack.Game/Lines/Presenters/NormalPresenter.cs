using Eggstack.Game.Lines.States;

namespace Eggstack.Game.Lines.Presenters;

/// <summary>The base of the panel of a working line.</summary>
public abstract class NormalPresenter : WorkingLinePresenter<Normal>;
