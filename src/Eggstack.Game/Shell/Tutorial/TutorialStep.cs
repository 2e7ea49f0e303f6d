using System.Numerics;
using Eggstack.Engine.Input;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Scene;

namespace Eggstack.Game.Shell.Tutorial;

/// <summary>
/// One hint overlay on the guide's screen canvas. Its own rectangle, clear but catching taps, lies
/// over the thing it points at, re-placed every frame so it follows the camera; the hand sits just
/// outside that rectangle, below it (above when there is no room below, or when told to), and the
/// hint card beside the hand, on the side with room. A tap is passed on to the thing underneath,
/// then counted.
/// </summary>
public sealed class TutorialStep : Component
{
    public int stepNr;
    public TutorialManager? tutorialManager;

    /// <summary>What receives the tap passed through; without it, the interface under the pointer decides.</summary>
    public SceneObject? targetObject;

    /// <summary>What the overlay lies over; without it, the overlay stays where it was built.</summary>
    public SceneObject? targetPosition;

    /// <summary>The hand, pointing up; <see cref="handDown"/> is its picture when it has to sit above the target.</summary>
    public UiImage? hand;

    public IUiSprite? handUp;
    public IUiSprite? handDown;

    /// <summary>The hint's card.</summary>
    public UiRect? hint;

    /// <summary>True to point from above the target while there is room there, to keep clear of other hints below it.</summary>
    public bool showAbove;

    // Canvas units between the hand and its card.
    private const float HintGap = 8f;

    protected override void OnAfterFrame() => Place();

    protected override void OnTapped(TapInfo tap)
    {
        SceneObject? target = targetObject ?? HitUnderneath(tap.ScreenPosition);
        if (target is null)
            return;
        Scene.Input.DeliverTap(target);
        tutorialManager?.NextStep(stepNr);
    }

    // The overlay is the top hit and the one under it takes the tap, unless the third is a button:
    // then the second is only something drawn over that button.
    private SceneObject? HitUnderneath(Vector2 screenPosition)
    {
        IReadOnlyList<UiElement> hits = UiScreen.For(Scene).HitTestAll(screenPosition);
        if (hits.Count < 2)
            return null;
        UiElement hit = hits.Count >= 3 && hits[2].GetComponent<UiButton>() is not null ? hits[2] : hits[1];
        return UiScreen.TapTargetOf(hit.Owner);
    }

    private void Place()
    {
        if (targetPosition is null || GetComponent<UiRect>() is not { } own || own.Owner.Parent?.GetComponent<UiCanvas>() is not { } canvas)
            return;
        if (ScreenRectangleOf(targetPosition) is not (Vector2 topLeft, Vector2 size))
            return;
        Vector2 a = canvas.ScreenToCanvas(topLeft), b = canvas.ScreenToCanvas(topLeft + size);
        Vector2 min = Vector2.Min(a, b), max = Vector2.Max(a, b);
        own.Place(Vector2.Zero, max - min, min, Vector2.Zero);
        PlacePointer(min, max, canvas.Size);
    }

    private void PlacePointer(Vector2 min, Vector2 max, Vector2 canvasSize)
    {
        if (hand?.GetComponent<UiRect>() is not { } handRect || hint is null)
            return;
        BobbingHand? bob = hand.GetComponent<BobbingHand>();
        float lift = bob?.Lift ?? 0f, reach = bob?.reach ?? 0f;
        float pointerHeight = MathF.Max(handRect.Size.Y, hint.Size.Y) + reach;
        bool roomBelow = min.Y - pointerHeight >= 0f, roomAbove = max.Y + pointerHeight <= canvasSize.Y;
        bool below = showAbove ? !roomAbove : roomBelow || !roomAbove;
        float side = below ? -1f : 1f;
        var edge = new Vector2(0.5f, below ? 0f : 1f);
        var pivot = new Vector2(0.5f, below ? 1f : 0f);
        handRect.Place(edge, handRect.Size, new Vector2(0f, side * lift), pivot);
        hand.Sprite = below ? handUp : handDown;

        // The card stands beside the hand, on the side with room, so the pair takes one hand's height.
        float centre = (min.X + max.X) / 2f, apart = handRect.Size.X / 2f + HintGap + hint.Size.X / 2f;
        bool right = centre + apart + hint.Size.X / 2f <= canvasSize.X || centre - apart - hint.Size.X / 2f < 0f;
        hint.Place(edge, hint.Size, new Vector2(right ? apart : -apart, side * reach / 2f), pivot);
    }

    // The target's rectangle in window pixels: an interface element's own, else its collider's as the farm's camera sees it.
    private (Vector2 TopLeft, Vector2 Size)? ScreenRectangleOf(SceneObject target)
    {
        if (target.GetComponent<UiRect>() is { } rect)
            return rect.ScreenRectangle;
        if (target.GetComponent<Collider2D>() is not { } collider
            || Scene.Rendering.CameraTagged(GameSceneBuilder.MainCameraTag) is not { } camera)
            return null;
        Bounds2D bounds = collider.Bounds;
        Vector2 a = camera.WorldToScreen(new Vector3(bounds.Min, 0f)), b = camera.WorldToScreen(new Vector3(bounds.Max, 0f));
        return (Vector2.Min(a, b), Vector2.Abs(b - a));
    }
}
