using Eggstack.Engine.Scene;
using Eggstack.Game.Economy;
using Eggstack.Game.Lines.Presenters;

namespace Eggstack.Game.Lines.States;

/// <summary>One stage of a line's life: it decides when the line moves on and feeds its presenter.</summary>
public abstract class ProductionLineState
{
    /// <summary>The error of a state whose template produced no presenter.</summary>
    public const string WrongPrefabMessage = "Wrong Prefab in StateMachine or No StatePresenter!";

    /// <summary>The error of a state started without its presenter.</summary>
    public const string PresenterMissingMessage = "StatePresenter Missing!";

    protected ProductionLineState(ProductionLineStateMachine stateMachine, int stateId)
    {
        StateMachine = stateMachine;
        StateId = stateId;
    }

    /// <summary>The scene object of the state's presenter, once attached.</summary>
    public SceneObject? StateObject { get; private set; }

    /// <summary>The number of this state in <see cref="ProductionLineStateMachine.ProductionLineStates"/>.</summary>
    public int StateId { get; }

    public ProductionLineStateMachine StateMachine { get; }

    protected int NextState => StateId + 1;

    protected ProductionLineController Controller => StateMachine.Controller;

    protected FarmController Farm => StateMachine.Farm;

    public SceneObject? ProductionLineObject() => StateObject;

    public int GetStateId() => StateId;

    public abstract void OnStart();

    /// <summary>Attaches the presenter cloned for this state and makes the state's own subscriptions for it.</summary>
    public abstract void InitializePresenter(StatePresenter? presenter);

    protected abstract void CheckForStateChange();

    /// <summary>
    /// The common part of attaching: the presenter must exist and be a <typeparamref name="T"/> (the
    /// presenter class itself, or what the state tells its panel); it then takes this state.
    /// </summary>
    protected T AttachPresenter<T>(StatePresenter? presenter) where T : class
    {
        if (presenter is null)
            throw new InvalidOperationException(WrongPrefabMessage);
        var typed = presenter as T ?? throw new InvalidCastException(
            $"The presenter of state {StateId} is a {presenter.GetType().Name}, not a {typeof(T).Name}.");
        StateObject = presenter.Owner;
        presenter.InitPresenter(this);
        return typed;
    }

    protected static void RequirePresenter(object? presenter, string message = PresenterMissingMessage)
    {
        if (presenter is null)
            throw new InvalidOperationException(message);
    }

    /// <summary>Moves the machine on to <paramref name="next"/>.</summary>
    protected void ChangeState(ProductionLineState next) => StateMachine.SetState(next, false);
}
