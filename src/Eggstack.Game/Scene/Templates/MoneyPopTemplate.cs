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
/// in a dark outline, the coin or egg inline. It floats over everything it belongs to and never
/// takes a tap from what lies beneath.
/// </summary>
public static class MoneyPopTemplate
{
    public const string Name = "Money Pop";

    // Wide enough for an icon and the longest short figure ("999.99a"); a little over a third of a
    // unit tall, so a pop reads at a glance over a working line.
    private static readonly Vector2 CanvasSize = new(360f, 80f);
    private const float FontSize = 44f;

    // The outline reaches a little way round the figure, a little lower, as if lit from above.
    private const float OutlineWidth = 3f;
    private static readonly Vector2 OutlineOffset = new(0f, -2f);

    public static SceneTemplate Create(GameTuning tuning)
    {
        ArgumentNullException.ThrowIfNull(tuning);
        return new SceneTemplate(Name, root =>
        {
            root.Transform.LocalScale = new Vector2(1f / WorldCanvases.UnitsPerWorldUnit);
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
            pop.label = Label(root);
            pop.moveOffset = tuning.moneyPopRise;
            pop.moveDuration = tuning.moneyPopRiseSeconds;
            pop.fadeDuration = tuning.moneyPopFadeSeconds;
        });
    }

    private static UiLabel Label(SceneObject root)
    {
        UiRect rect = UiRect.CreateObject("Label", root).Place(new Vector2(0.5f), CanvasSize);
        var label = rect.Owner.AddComponent<UiLabel>();
        label.FontSize = FontSize;
        label.Wrap = false;
        label.Alignment = TextAlignment.Centre;
        label.Colour = Palette.White;
        label.OutlineColour = Palette.Faded(Palette.Ink, 0.85f);
        label.OutlineWidth = OutlineWidth;
        label.OutlineOffset = OutlineOffset;
        return label;
    }
}
