using Eggstack.Engine.Scene;
using Eggstack.Game.Economy;
using Eggstack.Game.Lines.Presenters;
using Eggstack.Game.Lines.States;

namespace Eggstack.Game.Lines;

/// <summary>
/// The life of one line, one state at a time: locked, buyable, building, working, three upgraded
/// tiers and maxed. Each state shows itself through a presenter cloned from the template of its id
/// as a child of the line; the machine raises <see cref="StateChanged"/> after every change.
/// </summary>
public sealed class ProductionLineStateMachine : Component
{
    /// <summary>Stored as its number in saves.</summary>
    public enum ProductionLineStates
    {
        Locked = 0,
        Unlocked = 1,
        Building = 2,
        Normal = 3,
        Upgraded1 = 4,
        Upgraded2 = 5,
        Upgraded3 = 6,
        Maxed = 7,
    }

    public delegate void ProductionLineStateMachineHandler(ProductionLineStateMachine stateMachine, bool isInitial);

    /// <summary>The state entered before the first frame; a loaded line's saved state replaces it.</summary>
    public ProductionLineStates initialState = ProductionLineStates.Locked;

    /// <summary>Presenter template per state id, 0 to 7 (each upgraded tier has its own).</summary>
    public SceneTemplate?[] stateTemplates = new SceneTemplate?[8];

    private ProductionLineState? _state;

    /// <summary>Raised after each state change; a change made inside a state's start is raised first.</summary>
    public event ProductionLineStateMachineHandler? StateChanged;

    /// <summary>The current state's id; <see cref="ProductionLineStates.Locked"/> until one is set or loaded.</summary>
    public ProductionLineStates ActualState { get; private set; }

    public ProductionLineController Controller { get; private set; } = null!;

    public FarmController Farm { get; private set; } = null!;

    public bool IsInNormalState => ActualState == ProductionLineStates.Normal;

    /// <summary>The current state object, or null before the first state.</summary>
    public ProductionLineState? CurrentState => _state;

    /// <summary>The saved state becomes the current id and the state entered before the first frame.</summary>
    public void LoadInitialState(ProductionLineStates state)
    {
        ActualState = state;
        initialState = state;
    }

    /// <summary>Leaves the current state (its presenter goes at the end of the frame) and enters <paramref name="state"/>.</summary>
    public void SetState(ProductionLineState state, bool isInitial)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (_state?.StateObject is { } previous)
            Scene.Destroy(previous);

        _state = state;
        ActualState = (ProductionLineStates)state.StateId;
        var template = StateTemplate(state);
        var instance = template is null ? null : Scene.Instantiate(template, Transform.Position, 0f, Owner);
        state.InitializePresenter(instance?.GetComponent<StatePresenter>());
        state.OnStart();
        StateChanged?.Invoke(this, isInitial);
    }

    protected override void OnCreated()
    {
        Controller = GetComponent<ProductionLineController>()
            ?? throw new InvalidOperationException($"{this} needs a {nameof(ProductionLineController)} on the same object.");
        Farm = Scene.Registry.Find<FarmController>()
            ?? throw new InvalidOperationException($"{this} needs a {nameof(FarmController)} in the scene.");
    }

    protected override void OnFirstFrame() => SetInitialState();

    private void SetInitialState()
    {
        ProductionLineState state = initialState switch
        {
            ProductionLineStates.Unlocked => new Unlocked(this),
            ProductionLineStates.Building => new Building(this),
            ProductionLineStates.Normal => new Normal(this),
            ProductionLineStates.Upgraded1 or ProductionLineStates.Upgraded2 or ProductionLineStates.Upgraded3 =>
                new Upgraded(this, (int)initialState),
            ProductionLineStates.Maxed => new Maxed(this),
            _ => new Locked(this),
        };
        SetState(state, true);
    }

    // A missing entry shows up as a state without a presenter, which the state reports.
    private SceneTemplate? StateTemplate(ProductionLineState state) =>
        state.StateId >= 0 && state.StateId < stateTemplates.Length ? stateTemplates[state.StateId] : null;
}
