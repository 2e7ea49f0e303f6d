using Eggstack.Game.Save;

namespace Eggstack.Game.Shell.Tutorial;

/// <summary>The first-play guide's save record under "tutorial": how far it has got and how often each hint was tapped.</summary>
public struct TutorialData : ICheckedSaveRecord
{
    public int tutorialStep;
    public int[]? steps;

    public TutorialData(int tutorialStep, int[] steps)
    {
        this.tutorialStep = tutorialStep;
        this.steps = steps;
    }

    // A record without all six counters, or with a step past the end, cannot say which hints are left:
    // the guide starts again rather than show the wrong ones or none.
    public readonly string? Problem()
    {
        if (steps is null || steps.Length != TutorialManager.StepCount)
            return $"steps: needs {TutorialManager.StepCount} counters, has {steps?.Length ?? 0}";
        if (tutorialStep is < 0 or > TutorialManager.StepCount)
            return $"tutorialStep: {tutorialStep} is not a step (0 to {TutorialManager.StepCount})";
        return Array.Exists(steps, count => count < 0) ? "steps: a counter is below 0" : null;
    }
}
