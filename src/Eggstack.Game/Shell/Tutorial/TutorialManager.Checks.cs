using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Lines;
using Eggstack.Game.Numbers;
using Eggstack.Game.Scene.Templates;
using Eggstack.Game.Workers.Plasma;

namespace Eggstack.Game.Shell.Tutorial;

// The per-frame checks, one per hint; each touches only its own overlay.
public sealed partial class TutorialManager
{
    private ProductionLineController? FirstLine =>
        productionLinesManager is { productionLines.Count: > 0 } lines ? lines.productionLines[0] : null;

    private void CheckPlasmaBall()
    {
        if (_stepsCounter[PlasmaBallStep] >= TapsToLearnBall)
        {
            SetShown(PlasmaBallStep, false);
            return;
        }
        // Looked up each time: a loaded farm replaces the first line the new farm started with.
        PlasmaBallBehaviour? firstPlasmaBall = FirstLine?.Owner.GetComponentInChildren<PlasmaBallBehaviour>(includeInactive: true);
        Aim(PlasmaBallStep, firstPlasmaBall?.Owner);
        SetShown(PlasmaBallStep, firstPlasmaBall is { PlasmaState: true });
    }

    private void CheckBlank()
    {
        if (_stepsCounter[BlankStep] > 1)
            return;
        NextStep(BlankStep);
        _stepsCounter[BlankStep] = TapsToLearn;
    }

    private void CheckLineLevel()
    {
        // The button belongs to the line's working panel, which is made again as the line changes state.
        if (_lineLevelButton is not { Owner: { IsDestroyPending: false, ActiveInHierarchy: true } })
            _lineLevelButton = FindLineLevelButton();
        Aim(LineLevelStep, _lineLevelButton?.Owner);
        ShowWhile(LineLevelStep, _lineLevelButton is not null && FirstLine!.Level.CanAffordLevelUp);
    }

    private UiButton? FindLineLevelButton()
    {
        if (FirstLine is null)
            return null;
        foreach (UiButton button in FirstLine.Owner.GetComponentsInChildren<UiButton>())
        {
            if (button.Owner.Name == WorkingPanelTemplate.LevelButtonName && !button.Owner.IsDestroyPending)
                return button;
        }
        return null;
    }

    private void CheckTrucks()
    {
        if (_stepsCounter[TrucksStep] >= TapsToLearn)
        {
            SetShown(TrucksStep, false);
            return;
        }
        // Each tap asks for another hundred eggs in store before the hint comes back; it never hides by itself.
        var needed = new EAmount(_stepsCounter[TrucksStep] + 1, 2);
        if (salesLineController?.Storage.ResourcesAmount.IsMoreThan(needed, false) == true)
            SetShown(TrucksStep, true);
    }

    private void ShowWhile(int step, bool condition) => SetShown(step, _stepsCounter[step] < TapsToLearn && condition);

    private void SetShown(int step, bool shown)
    {
        if (steps[step].ActiveSelf != shown)
            steps[step].SetActive(shown);
    }

    // The overlay lies over the target and hands the tap straight to it.
    private void Aim(int step, SceneObject? target)
    {
        var overlay = steps[step].GetComponent<TutorialStep>()!;
        overlay.targetObject = target;
        overlay.targetPosition = target;
    }
}
