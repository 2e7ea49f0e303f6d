using System.Numerics;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Views.Widgets;

namespace Eggstack.Game.Scene.Hud;

/// <summary>Builds the amounts' tooltip: a canvas of its own over the popups, with a hidden white card and its text.</summary>
public static class AmountTooltipBuilder
{
    /// <summary>Draw order of the tooltip's canvas: over the popups' canvas.</summary>
    public const int TooltipOrder = HudBuilder.PopupOrder + 100;

    /// <summary>Builds the tooltip into <paramref name="scene"/>; returns its behaviour.</summary>
    public static AmountTooltip Build(SceneGraph scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        UiCanvas canvas = scene.CreateObject("Amount tooltip").AddComponent<UiCanvas>();
        canvas.SortingOrder = TooltipOrder;
        UiRect card = HudParts.Place(canvas.Owner, "card", Vector2.Zero, new Vector2(400f, 120f));
        SceneObject face = HudParts.Panel(card, HudStyle.Pill, 28f);
        AmountTooltip tooltip = canvas.Owner.AddComponent<AmountTooltip>();
        tooltip.card = card;
        tooltip.label = HudParts.Label(HudParts.Fill(face, "text", 18f), "", 44f, HudStyle.Text);
        tooltip.label.LineSpacing = 1.1f;
        // The tooltip breaks long rows of digits itself, between groups, and shrinks none below readable.
        tooltip.label.Wrap = false;
        tooltip.label.MinFontSize = HudStyle.SmallestFontSize;
        card.Owner.SetActive(false);
        return tooltip;
    }
}
