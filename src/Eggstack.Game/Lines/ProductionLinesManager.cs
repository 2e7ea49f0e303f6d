using System.Numerics;
using Eggstack.Engine.Scene;
using Eggstack.Game.Save;
using Eggstack.Game.Workers.Manager;

namespace Eggstack.Game.Lines;

/// <summary>
/// The stack of production lines, in stack order. Each line that finishes construction brings one
/// new locked line below the last; the whole stack is saved under "productionLines".
/// </summary>
public sealed class ProductionLinesManager : Component, ISceneService, IKestrowSave, IKestrowLoad
{
    /// <summary>The key of the stack's record.</summary>
    public const string SaveKey = "productionLines";

    /// <summary>The line every new line is cloned from.</summary>
    public SceneTemplate? productionLineTemplate;

    /// <summary>The lines' designer values, which a saved stack is checked against.</summary>
    public ProductionLineConfig? lineConfig;

    /// <summary>The workers' designer values, which a saved stack is checked against.</summary>
    public WorkerManagerConfig? workerConfig;

    /// <summary>Local height of the first line when the stack is empty.</summary>
    public float firstProductionLineY;

    /// <summary>Vertical step from the last line to a new one (negative stacks downward).</summary>
    public float newProductionLineOffsetY;

    /// <summary>The lines in stack order; index 0 is the first line.</summary>
    public List<ProductionLineController> productionLines = [];

    /// <summary>Raised after a line was added because another finished construction.</summary>
    public event Action? ProductionLineAdded;

    /// <summary>Lines that are buyable, building or bought: every line past <c>Locked</c>.</summary>
    public int NumberOfUnlockedProductionLines
    {
        get
        {
            int unlocked = 0;
            foreach (var line in productionLines)
            {
                if (line.StateMachine.ActualState > ProductionLineStateMachine.ProductionLineStates.Locked)
                    unlocked++;
            }
            return unlocked;
        }
    }

    /// <summary>Whether the farm owns a line, built or still building.</summary>
    public bool HasBoughtLine => productionLines.Exists(line => line.Unlockable.IsBought);

    public SceneObject? GetLastProductionLineObject() => productionLines.Count == 0 ? null : productionLines[^1].Owner;

    public void Save()
    {
        var lines = new List<ProductionLineData>(productionLines.Count);
        foreach (var line in productionLines)
            lines.Add(line.SaveLine());
        SaveSystem.StoreOf(Scene).Save(new ProductionLinesManagerData(lines), SaveKey);
    }

    /// <summary>Replaces the scene's lines with the saved stack, when there is one.</summary>
    public void Load()
    {
        // Read and checked whole first: a record the farm cannot use leaves the scene's own lines in place.
        if (!SaveSystem.StoreOf(Scene).TryLoad(SaveKey, out ProductionLinesManagerData record, StackProblem))
            return;
        ClearLines();
        ReCreateLoadedLines(record);
        Services.Log.Info("ProductionLines Load Files Ready");
    }

    private string? StackProblem(ProductionLinesManagerData record)
    {
        var lines = lineConfig ?? throw new InvalidOperationException($"{this} has no {nameof(ProductionLineConfig)}; set {nameof(lineConfig)}.");
        var workers = workerConfig ?? throw new InvalidOperationException($"{this} has no {nameof(WorkerManagerConfig)}; set {nameof(workerConfig)}.");
        return record.Problem(lines.levelCap, workers);
    }

    protected override void OnCreated()
    {
        var lines = new List<ProductionLineController>(Scene.FindObjectsOfType<ProductionLineController>());
        lines.Sort((a, b) => a.Owner.SiblingIndex.CompareTo(b.Owner.SiblingIndex));
        productionLines = lines;
        SubscribeToLockedProductionLines();
    }

    private void SubscribeToLockedProductionLines()
    {
        foreach (var line in productionLines)
        {
            // The lines may not be created yet, so their machine is looked up rather than read off the controller.
            var machine = line.GetComponent<ProductionLineStateMachine>();
            if (machine is not null && machine.ActualState <= ProductionLineStateMachine.ProductionLineStates.Building)
                machine.StateChanged += AddAnotherLockedProductionLine;
        }
    }

    // A line brings exactly one new line: when it first reaches Normal by finishing construction.
    private void AddAnotherLockedProductionLine(ProductionLineStateMachine stateMachine, bool isInitial)
    {
        if (isInitial || stateMachine.ActualState != ProductionLineStateMachine.ProductionLineStates.Normal)
            return;
        stateMachine.StateChanged -= AddAnotherLockedProductionLine;
        var line = CreateNewLine();
        line.StateMachine.StateChanged += AddAnotherLockedProductionLine;
        productionLines.Add(line);
        ProductionLineAdded?.Invoke();
    }

    private ProductionLineController CreateNewLine()
    {
        var template = productionLineTemplate
            ?? throw new InvalidOperationException($"{this} has no line template; set {nameof(productionLineTemplate)}.");
        float y = productionLines.Count == 0 ? firstProductionLineY : GetNewLineY();
        Vector3 position = Transform.TransformPoint(new Vector3(0f, y, 0f));
        var clone = Scene.Instantiate(template, position, 0f, Owner);
        return clone.GetComponent<ProductionLineController>()
            ?? throw new InvalidOperationException($"The line template \"{template.Name}\" has no {nameof(ProductionLineController)}.");
    }

    // The last line's world height serves as a local one; they agree while the manager sits unmoved at the origin.
    private float GetNewLineY() => productionLines[^1].Transform.Position.Y + newProductionLineOffsetY;

    private void ReCreateLoadedLines(ProductionLinesManagerData record)
    {
        var saved = record.productionLines ?? [];
        for (int i = 0; i < saved.Count; i++)
        {
            var line = CreateNewLine();
            line.Owner.SiblingIndex = i;
            line.LoadLine(saved[i]);
            if (saved[i].state < ProductionLineStateMachine.ProductionLineStates.Normal)
                line.StateMachine.StateChanged += AddAnotherLockedProductionLine;
            productionLines.Add(line);
        }
    }

    private void ClearLines()
    {
        foreach (var line in productionLines)
        {
            line.GetComponent<ProductionLineStateMachine>()?.StateChanged -= AddAnotherLockedProductionLine;
            // Gone at once, not only at the end of the frame: a discarded line must not run its first
            // frame, the loaded lines must be created at their own place in the stack (which decides
            // their order and whether they keep a collector), and loads within one frame must not pile
            // up the lines they replace.
            line.Owner.SetParent(null);
            line.Owner.SetActive(false);
            Scene.DestroyInactiveRootNow(line.Owner);
        }
        productionLines.Clear();
    }
}
