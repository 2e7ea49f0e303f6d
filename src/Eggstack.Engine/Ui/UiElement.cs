using System.Numerics;
using Eggstack.Engine.Scene;

namespace Eggstack.Engine.Ui;

/// <summary>
/// Something an interface object shows, drawn by its canvas in the screen pass: parents before
/// children, earlier siblings first, components of one object in the order they were added. An
/// element drawn later lies on top and is offered taps first. Only active, enabled elements draw;
/// only <see cref="RaycastTarget"/>s catch taps.
/// </summary>
public abstract class UiElement : Component
{
    /// <summary>Whether the element catches taps (and so keeps them from what lies beneath).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The nearest canvas at or above the element's object, or null outside any canvas.</summary>
    public UiCanvas? Canvas => GetComponentInParent<UiCanvas>();

    /// <summary>The opacity the element is drawn at: the product of the enabled transparency groups at and above it, up to its canvas.</summary>
    public float EffectiveAlpha
    {
        get
        {
            float alpha = 1f;
            for (SceneObject? up = Owner; up is not null; up = up.Parent)
            {
                if (up.GetComponent<UiGroup>() is { IsEnabled: true } group)
                    alpha *= group.Alpha;
                if (up.GetComponent<UiCanvas>() is not null)
                    break;
            }
            return alpha;
        }
    }

    /// <summary>
    /// True while the pointer rests on the element and nothing covers it there: it is the
    /// <see cref="UiScreen.HoveredElement"/> of its scene. Only ray-cast targets can be hovered.
    /// </summary>
    public bool IsHovered => ReferenceEquals(UiScreen.For(Scene).HoveredElement, this);

    /// <summary>The upright rectangle around the element in canvas units, as laid out now.</summary>
    public UiRectangle CanvasRectangle => UiLayout.CanvasRectangleOf(Owner);

    /// <summary>The upright rectangle around the element in window pixels (top-left corner and size).</summary>
    public (Vector2 TopLeft, Vector2 Size) ScreenRectangle => UiLayout.ScreenRectangleOf(Owner);

    /// <summary>
    /// Draws the element into <paramref name="rectangle"/>, its object's rectangle in its own
    /// space (the pivot at the origin), through <paramref name="painter"/>.
    /// </summary>
    public abstract void Draw(UiPainter painter, UiRectangle rectangle);

    /// <summary>Whether a tap at <paramref name="localPoint"/> (the object's own space) lands on the element; the whole rectangle by default.</summary>
    public virtual bool IsHitAt(Vector2 localPoint, UiRectangle rectangle) => rectangle.Contains(localPoint);
}
