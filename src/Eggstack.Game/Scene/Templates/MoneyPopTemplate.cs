using System.Numerics;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Text;
using Eggstack.Engine.Ui;
using Eggstack.Game.Scene.Art;
using Eggstack.Game.Scene.Art.Icons;
using Eggstack.Game.Views.Sales;

namespace Eggstack.Game.Scene.Templates;

/// <summary>
/// The pooled pop: a small world canvas with a transparency group and one line of bold white text
/// in a dark outline (dark copies of it just around it), the coin or egg inline. It floats over everything it belongs to and never
/// takes a tap from what lies beneath.
/// </summary>
public static class MoneyPopTemplate
{
    public const string Name = "Money Pop";

    // Canvas units per world unit, as the line panels have it.
    private const float CanvasResolution = 100f;

    // Wide enough for an icon and the longest short figure ("999.99a"); a little over a third of a
    // unit tall, so a pop reads at a glance over a working line.
    private static readonly Vector2 CanvasSize = new(360f, 80f);
    private const float FontSize = 44f;

    // The outline's copies, a little lower than the figure, as if lit from above.
    private static readonly Vector2[] OutlineOffsets = [new(-3f, -1f), new(3f, -1f), new(-3f, -5f), new(3f, -5f)];

    public static SceneTemplate Create(GameTuning tuning)
    {
        ArgumentNullException.ThrowIfNull(tuning);
        return new SceneTemplate(Name, root =>
        {
            root.Transform.LocalScale = new Vector2(1f / CanvasResolution);
            var canvas = root.AddComponent<UiCanvas>();
            canvas.RenderMode = UiRenderMode.World;
            canvas.ReferenceResolution = CanvasSize;
            canvas.WorldRenderer!.SortingLayer = SortingLayers.Bubbles;
            canvas.WorldRenderer.SortingOrder = 1;
            canvas.Sprites = InterfaceIcons.CreateAtlas();
            var group = root.AddComponent<UiGroup>();
            group.BlocksRaycasts = false;
            group.IsInteractable = false;

            var pop = root.AddComponent<MoneyPopBehaviour>();
            pop.canvasGroup = group;
            pop.outline = [.. OutlineOffsets.Select((offset, i) => Text(root, "Outline " + i, Palette.Faded(Palette.Ink, 0.85f), offset))];
            pop.label = Text(root, "Label", Palette.White, Vector2.Zero);
            pop.moveOffset = tuning.moneyPopRise;
            pop.moveDuration = tuning.moneyPopRiseSeconds;
            pop.fadeDuration = tuning.moneyPopFadeSeconds;
        });
    }

    private static UiLabel Text(SceneObject root, string name, Engine.Rendering.Rgba colour, Vector2 offset)
    {
        UiRect rect = UiRect.CreateObject(name, root).Place(new Vector2(0.5f), CanvasSize, offset);
        var label = rect.Owner.AddComponent<UiLabel>();
        label.FontSize = FontSize;
        label.Wrap = false;
        label.Alignment = TextAlignment.Centre;
        label.Colour = colour;
        return label;
    }
}
