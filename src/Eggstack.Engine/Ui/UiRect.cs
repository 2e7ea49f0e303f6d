using System.Numerics;
using Eggstack.Engine.Scene;

namespace Eggstack.Engine.Ui;

/// <summary>
/// Where an interface object sits inside its parent's rectangle, in canvas units (x right, y up).
/// Two anchors pin it to fractions of the parent: <see cref="AnchorFrom"/> to the lower-left and
/// <see cref="AnchorTo"/> to the upper-right corner's share of the parent ((0, 0) is the parent's
/// lower left, (1, 1) its upper right). With both anchors on one point (the usual case) the object
/// has the fixed <see cref="Size"/> and its <see cref="Pivot"/> sits <see cref="Offset"/> away from
/// that point; with anchors apart it stretches with the parent, <see cref="Size"/> then being how
/// much bigger than the anchored span it is (negative for margins).
/// The object's transform adds on top of this: its local position is a further offset (tweens move
/// it), its scale and rotation scale and turn the object about its pivot.
/// An interface object without a <see cref="UiRect"/> fills its parent.
/// </summary>
public sealed class UiRect : Component
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    /// <summary>The lower-left anchor, a fraction of the parent's rectangle ((0.5, 0.5) by default).</summary>
    public Vector2 AnchorFrom { get; set; } = Half;

    /// <summary>The upper-right anchor, a fraction of the parent's rectangle ((0.5, 0.5) by default).</summary>
    public Vector2 AnchorTo { get; set; } = Half;

    /// <summary>The point of the object's own rectangle that is placed and turned about ((0.5, 0.5) is its centre).</summary>
    public Vector2 Pivot { get; set; } = Half;

    /// <summary>How far the pivot sits from its anchored spot, in canvas units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The size beyond the anchored span: the whole size when both anchors are one point.</summary>
    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>
    /// Pins the object to one <paramref name="anchor"/> of its parent with a fixed <paramref name="size"/>,
    /// its pivot (the same fraction of itself as the anchor, unless given) <paramref name="offset"/> away.
    /// Pinning to (0.5, 1) with the default pivot keeps a header's top edge on the parent's top edge.
    /// </summary>
    public UiRect Place(Vector2 anchor, Vector2 size, Vector2 offset = default, Vector2? pivot = null)
    {
        AnchorFrom = anchor;
        AnchorTo = anchor;
        Pivot = pivot ?? anchor;
        Size = size;
        Offset = offset;
        return this;
    }

    /// <summary>
    /// Stretches the object over the parent between <paramref name="from"/> and <paramref name="to"/>
    /// (the whole parent by default), kept <paramref name="insetLowerLeft"/> and
    /// <paramref name="insetUpperRight"/> inside those edges.
    /// </summary>
    public UiRect Stretch(Vector2? from = null, Vector2? to = null, Vector2 insetLowerLeft = default, Vector2 insetUpperRight = default)
    {
        AnchorFrom = from ?? Vector2.Zero;
        AnchorTo = to ?? Vector2.One;
        Pivot = Half;
        Size = -(insetLowerLeft + insetUpperRight);
        Offset = (insetLowerLeft - insetUpperRight) * 0.5f;
        return this;
    }

    /// <summary>The rectangle in the object's own space (its pivot at the origin) as the canvas lays it out now.</summary>
    public UiRectangle LocalRectangle => UiLayout.Resolve(Owner, out UiNode node) ? node.Rect : default;

    /// <summary>The upright rectangle around the object in canvas units, as the canvas lays it out now (empty outside a canvas).</summary>
    public UiRectangle CanvasRectangle => UiLayout.CanvasRectangleOf(Owner);

    /// <summary>The upright rectangle around the object in window pixels (top-left corner and size, y down).</summary>
    public (Vector2 TopLeft, Vector2 Size) ScreenRectangle => UiLayout.ScreenRectangleOf(Owner);

    /// <summary>Creates an interface object with a rectangle under <paramref name="parent"/>.</summary>
    public static UiRect CreateObject(string name, SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        return parent.CreateChild(name).AddComponent<UiRect>();
    }
}
