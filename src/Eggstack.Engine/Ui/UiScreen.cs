using System.Numerics;
using System.Runtime.CompilerServices;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Input;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Text;

namespace Eggstack.Engine.Ui;

/// <summary>
/// The interface of one scene: its canvases in drawing order, drawn after the world, and the one
/// place the scene's pointer asks about the interface. A tap goes to the top element under the
/// pointer that is a ray-cast target (its transparency groups letting rays through); the object
/// that hears it is the nearest button or toggle at or above that element, else the element's own
/// object. Any such element keeps the tap from the world, whether or not something handles it.
/// World canvases (see <see cref="UiRenderMode.World"/>) are left out of the screen's drawing and
/// hit tests: they draw and take taps as part of the world.
/// </summary>
public sealed partial class UiScreen : IUiHitTester, IWorldUiHitTester
{
    private static readonly ConditionalWeakTable<SceneGraph, UiScreen> Screens = new();

    private readonly SceneGraph _scene;
    private readonly List<UiCanvas> _canvases = [];
    private readonly List<UiElement> _hits = [];
    private long _sequence;

    private UiScreen(SceneGraph scene)
    {
        _scene = scene;
        scene.Rendering.AddScreenPass(Draw);
        scene.Input.AddUiHitTester(this);
        scene.Input.WorldInterface = this;
    }

    /// <summary>The interface of <paramref name="scene"/> (made, and hooked into its drawing and pointer, on first use).</summary>
    public static UiScreen For(SceneGraph scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return Screens.GetValue(scene, static s => new UiScreen(s));
    }

    /// <summary>The active, enabled canvases from the bottom one to the top one (world canvases among them, though they draw with the world).</summary>
    public IReadOnlyList<UiCanvas> Canvases
    {
        get
        {
            SortCanvases();
            return _canvases;
        }
    }

    /// <summary>The top ray-cast target of the screen canvases under <paramref name="screenPosition"/> (window pixels), or null.</summary>
    public UiElement? HitTest(Vector2 screenPosition)
    {
        CollectHits(screenPosition);
        return _hits.Count > 0 ? _hits[^1] : null;
    }

    /// <summary>Every ray-cast target of the screen canvases under <paramref name="screenPosition"/>, the top one first.</summary>
    public IReadOnlyList<UiElement> HitTestAll(Vector2 screenPosition)
    {
        CollectHits(screenPosition);
        var all = new UiElement[_hits.Count];
        for (int i = 0; i < all.Length; i++)
            all[i] = _hits[_hits.Count - 1 - i];
        return all;
    }

    /// <inheritdoc />
    public bool IsOverInterface(Vector2 screenPosition) => HitTest(screenPosition) is not null;

    /// <inheritdoc />
    public bool TryHandleTap(Vector2 screenPosition)
    {
        UiElement? hit = HitTest(screenPosition);
        if (hit is null)
            return false;
        Camera2D? camera = hit.Canvas?.ActiveEventCamera ?? _scene.Rendering.MainCamera;
        Vector3 world = camera?.ScreenToWorld(screenPosition) ?? Vector3.Zero;
        _scene.Input.DeliverTap(TapTargetOf(hit.Owner), new TapInfo(screenPosition, world, null, camera));
        return true;
    }

    /// <summary>The object that hears a tap on <paramref name="hit"/>: the nearest one at or above it with a button or toggle, within its canvas.</summary>
    public static SceneObject TapTargetOf(SceneObject hit)
    {
        ArgumentNullException.ThrowIfNull(hit);
        for (SceneObject? up = hit; up is not null; up = up.Parent)
        {
            if (up.GetComponent<UiControl>() is not null)
                return up;
            if (up.GetComponent<UiCanvas>() is not null)
                break;
        }
        return hit;
    }

    internal void Add(UiCanvas canvas)
    {
        if (_canvases.Contains(canvas))
            return;
        canvas.EnableSequence = ++_sequence;
        _canvases.Add(canvas);
    }

    internal void Remove(UiCanvas canvas) => _canvases.Remove(canvas);

    /// <summary>The scene's text measurer, or an estimate of a fixed-pitch font when the host registered none.</summary>
    internal ITextMeasurer TextMeasurer =>
        _scene.Services.TryGet(out ITextMeasurer? measurer) ? measurer : EstimatedTextMeasurer.Instance;

    private void CollectHits(Vector2 screenPosition)
    {
        _hits.Clear();
        Vector2 screen = _scene.ScreenSize;
        // Index loops throughout: the hover walks this every frame, and a list's interface enumerator is an allocation.
        IReadOnlyList<UiCanvas> canvases = Canvases;
        for (int c = 0; c < canvases.Count; c++)
        {
            UiCanvas canvas = canvases[c];
            if (!canvas.IsActiveAndEnabled || canvas.RenderMode == UiRenderMode.World)
                continue;
            Vector2 point = canvas.ScreenToCanvas(screenPosition, screen);
            CollectHits(canvas.Owner, UiLayout.Root(canvas, screen), point, isRoot: true);
        }
    }

    private void CollectHits(SceneObject node, in UiNode layout, Vector2 canvasPoint, bool isRoot)
    {
        if (!node.ActiveInHierarchy || (!isRoot && node.GetComponent<UiCanvas>() is not null))
            return;
        if (node.GetComponent<UiGroup>() is { IsEnabled: true, BlocksRaycasts: false })
            return;
        bool local = Matrix3x2.Invert(layout.ToCanvas, out Matrix3x2 fromCanvas);
        Vector2 point = Vector2.Transform(canvasPoint, fromCanvas);
        IReadOnlyList<Component> components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (local && components[i] is UiElement { IsActiveAndEnabled: true, RaycastTarget: true } element && element.IsHitAt(point, layout.Rect))
                _hits.Add(element);
        }
        IReadOnlyList<SceneObject> children = node.Children;
        for (int i = 0; i < children.Count; i++)
            CollectHits(children[i], UiLayout.Child(children[i], layout), canvasPoint, isRoot: false);
    }

    // Insertion sort: stable, and the list is almost always sorted already.
    private void SortCanvases()
    {
        for (int i = 1; i < _canvases.Count; i++)
        {
            UiCanvas moving = _canvases[i];
            int j = i - 1;
            while (j >= 0 && Before(moving, _canvases[j]))
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = moving;
        }
    }

    private static bool Before(UiCanvas a, UiCanvas b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder < b.SortingOrder : a.EnableSequence < b.EnableSequence;
}
