using System.Numerics;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Lines;
using Eggstack.Game.Save;
using Eggstack.Game.Scene;
using Eggstack.Game.Shell.Tutorial;
using Eggstack.Game.Tests.Scene;
using Eggstack.Game.Workers.Plasma;
using States = Eggstack.Game.Lines.ProductionLineStateMachine.ProductionLineStates;

namespace Eggstack.Game.Tests.Shell.Tutorial;

/// <summary>The whole game with its first-play guide, and the player's ways of meeting it: taps on the screen where a thing is drawn.</summary>
public sealed class GuideBed : IDisposable
{
    public GameBed Game { get; } = new();

    /// <summary>The guide, or null once it has removed itself.</summary>
    // A finished guide is switched off, not destroyed: only an active one is still guiding.
    public TutorialManager? Guide => Game.Scene.FindObjectOfType<TutorialManager>(includeInactive: false);

    public ProductionLineController First => Game.Line(0);

    public PlasmaBallBehaviour Ball => First.GetComponent<FarmContainerBehaviour>()!.PlasmaBall!;

    public UiButton LevelButton => First.Owner.GetComponentsInChildren<UiButton>()
        .Single(b => !b.Owner.IsDestroyPending && b.Owner.Name == Eggstack.Game.Scene.Templates.WorkingPanelTemplate.LevelButtonName);

    public void Dispose() => Game.Dispose();

    public bool Shown(int step) => Guide!.steps[step].ActiveSelf;

    public int[] ShownSteps() => Enumerable.Range(0, TutorialManager.StepCount).Where(Shown).ToArray();

    /// <summary>Puts the guide where a saved record would: at <paramref name="step"/> with these counters.</summary>
    public void LoadGuide(int step, params int[] counters)
    {
        SaveSystem.StoreOf(Game.Scene).Save(new TutorialData(step, counters), TutorialManager.SaveKey);
        Guide!.Load();
    }

    /// <summary>Buys the first line and waits until it works, its ball ready for the first monster.</summary>
    public void OpenFirstLine()
    {
        Game.Host.RunFrames(1);
        Game.TapPanelButton(First, "Buy");
        Game.Host.RunUntil(() => First.StateMachine.ActualState == States.Normal, 5);
        Game.Host.RunFrames(2);
    }

    /// <summary>The player taps the middle of <paramref name="target"/> as drawn: an interface element's rectangle, else its collider.</summary>
    public void TapOnScreen(SceneObject target) => Game.Host.TapScreen(ScreenCentreOf(target));

    public Vector2 ScreenCentreOf(SceneObject target)
    {
        if (target.GetComponent<UiRect>() is { } rect)
        {
            (Vector2 topLeft, Vector2 size) = rect.ScreenRectangle;
            return topLeft + size / 2f;
        }
        Bounds2D bounds = target.GetComponent<Collider2D>()!.Bounds;
        return Game.Scene.Rendering.MainCamera!.WorldToScreen(new Vector3(bounds.Centre, 0f));
    }
}
