using Eggstack.Game.Lines.States;

namespace Eggstack.Game.Lines.Presenters;

/// <summary>The base of the panel of a locked line.</summary>
public abstract class LockedPresenter : LineStatePresenter<Locked>;
