using System.Numerics;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Scene.Art;
using Eggstack.Game.Shell.Tutorial;

namespace Eggstack.Game.Scene.Hud;

/// <summary>
/// The first-play guide's overlays on a screen canvas of their own, over the interface and under the
/// popups: per step, a clear rectangle that the overlay lays over its target each frame and that
/// catches the tap, a pointing hand that bobs just outside it, and a short hint on a white card.
/// </summary>
public static class TutorialOverlayBuilder
{
    /// <summary>Draw order of the guide's canvas: over the header and the boost buttons, under every popup.</summary>
    public const int CanvasOrder = 50;

    /// <summary>Each step's hint, by step number; the blank step is never shown.</summary>
    public static readonly string[] Hints =
        ["Tap the ball!", "", "Level up your line", "Upgrade the shop", "Tap to hurry<br>the trucks", "Level up your farm"];

    // Canvas units (1080 wide): at 540×960 the hand is 55 pixels and the hint's letters 19 tall, two lines at most.
    private static readonly Vector2 HandSize = new(110f);
    private static readonly Vector2 HintSize = new(420f, 110f);
    private const float HintCorner = 36f;
    private const float HintFontSize = 38f;

    /// <summary>Builds the canvas under <paramref name="tutorial"/> and one hidden overlay per step, each reporting its taps to <paramref name="manager"/>.</summary>
    public static SceneObject[] Build(SceneObject tutorial, TutorialManager manager)
    {
        ArgumentNullException.ThrowIfNull(tutorial);
        ArgumentNullException.ThrowIfNull(manager);
        var canvas = tutorial.AddComponent<UiCanvas>();
        canvas.SortingOrder = CanvasOrder;
        var overlays = new SceneObject[TutorialManager.StepCount];
        for (int step = 0; step < overlays.Length; step++)
            overlays[step] = AddOverlay(tutorial, step, manager);
        return overlays;
    }

    private static SceneObject AddOverlay(SceneObject canvas, int stepNr, TutorialManager manager)
    {
        UiRect rect = HudParts.Place(canvas, $"Tutorial Step {stepNr}", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        // Clear: the player must see the target; it is there to catch the tap and pass it on.
        HudParts.Image(rect.Owner, Palette.Faded(Palette.White, 0f)).RaycastTarget = true;
        var step = rect.Owner.AddComponent<TutorialStep>();
        step.stepNr = stepNr;
        step.tutorialManager = manager;

        UiRect handRect = HudParts.Place(rect.Owner, "Hand", new Vector2(0.5f, 0f), HandSize, Vector2.Zero, new Vector2(0.5f, 1f));
        step.hand = HudParts.Image(handRect.Owner, Palette.White);
        step.handUp = TutorialSprites.HandUp;
        step.handDown = TutorialSprites.HandDown;
        step.hand.Sprite = step.handUp;
        handRect.Owner.AddComponent<BobbingHand>();

        step.hint = HudParts.Place(rect.Owner, "Hint", new Vector2(0.5f, 0f), HintSize, Vector2.Zero, new Vector2(0.5f, 1f));
        SceneObject face = HudParts.Panel(step.hint, Palette.White, HintCorner);
        UiLabel text = HudParts.Label(HudParts.Fill(face, "text", 10f), Hints[stepNr], HintFontSize, Palette.Ink);
        text.LineSpacing = 0.9f;
        // The card only tells: taps go through it to the farm beneath.
        text.RaycastTarget = false;

        rect.Owner.SetActive(false);
        return rect.Owner;
    }
}
