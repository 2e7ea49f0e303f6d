using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Eggstack.Engine.Scene;

namespace Eggstack.Engine.Ui;

/// <summary>The rectangle arithmetic shared by the canvas walks and the on-demand queries.</summary>
internal static class UiLayout
{
    private const float DegreesToRadians = MathF.PI / 180f;
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    /// <summary>The root node of <paramref name="canvas"/> for a window of <paramref name="screenSize"/>: the whole canvas, lower-left origin.</summary>
    public static UiNode Root(UiCanvas canvas, Vector2 screenSize) =>
        new(Matrix3x2.Identity, new UiRectangle(Vector2.Zero, canvas.SizeFor(screenSize)));

    /// <summary>Lays <paramref name="child"/> out inside <paramref name="parent"/>.</summary>
    public static UiNode Child(SceneObject child, in UiNode parent)
    {
        UiRect? layout = child.GetComponent<UiRect>();
        Vector2 from = layout?.AnchorFrom ?? Vector2.Zero;
        Vector2 to = layout?.AnchorTo ?? Vector2.One;
        Vector2 pivot = layout?.Pivot ?? Half;
        UiRectangle area = parent.Rect;
        Vector2 a = area.PointAt(from);
        Vector2 span = area.PointAt(to) - a;
        Vector2 size = Vector2.Max(span + (layout?.Size ?? Vector2.Zero), Vector2.Zero);
        Vector2 placed = a + span * pivot + (layout?.Offset ?? Vector2.Zero);

        Transform2D transform = child.Transform;
        Vector3 nudge = transform.LocalPosition;
        Matrix3x2 placement =
            Matrix3x2.CreateScale(transform.LocalScale)
            * Matrix3x2.CreateRotation(transform.LocalRotation * DegreesToRadians)
            * Matrix3x2.CreateTranslation(placed + new Vector2(nudge.X, nudge.Y));
        return new UiNode(placement * parent.ToCanvas, new UiRectangle(-pivot * size, size));
    }

    /// <summary>
    /// Lays <paramref name="target"/> out through its parents up to the nearest canvas, for the
    /// scene's current window size; false when it is not under a canvas.
    /// </summary>
    public static bool Resolve(SceneObject target, out UiNode node) => Resolve(target, out node, out _);

    public static bool Resolve(SceneObject target, out UiNode node, [NotNullWhen(true)] out UiCanvas? canvas)
    {
        if (target.GetComponent<UiCanvas>() is { } own)
        {
            canvas = own;
            node = Root(own, target.Scene.ScreenSize);
            return true;
        }
        if (target.Parent is null || !Resolve(target.Parent, out UiNode parent, out canvas))
        {
            node = default;
            canvas = null;
            return false;
        }
        node = Child(target, parent);
        return true;
    }

    public static UiRectangle CanvasRectangleOf(SceneObject target) =>
        Resolve(target, out UiNode node) ? node.Rect.Transform(node.ToCanvas) : default;

    public static (Vector2 TopLeft, Vector2 Size) ScreenRectangleOf(SceneObject target)
    {
        if (!Resolve(target, out UiNode node, out UiCanvas? canvas))
            return default;
        UiRectangle onCanvas = node.Rect.Transform(node.ToCanvas);
        Vector2 screen = target.Scene.ScreenSize;
        Vector2 a = canvas.CanvasToScreen(onCanvas.Min, screen), b = canvas.CanvasToScreen(onCanvas.Max, screen);
        return (Vector2.Min(a, b), Vector2.Abs(b - a));
    }
}
