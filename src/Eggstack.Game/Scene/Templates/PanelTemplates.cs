using System.Numerics;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Ads;
using Eggstack.Game.Lines;
using Eggstack.Game.Lines.Presenters;
using Eggstack.Game.Lines.Presenters.Plain;
using Eggstack.Game.Lines.Presenters.Working;
using Eggstack.Game.Scene.Art;
using Eggstack.Game.Scene.Hud;
using Eggstack.Game.Shell.Camera;

namespace Eggstack.Game.Scene.Templates;

/// <summary>
/// The stand-in line panels, one template per state id (the three upgraded tiers share one look): a
/// world canvas on the line's back wall with a line of text and a row of buttons. The full panels
/// replace what is on the canvas.
/// </summary>
public static class PanelTemplates
{
    private const string CanvasName = "Canvas";

    /// <summary>The eight presenter templates, indexed by <see cref="ProductionLineStateMachine.ProductionLineStates"/>.</summary>
    public static SceneTemplate?[] Create(GameLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        return
        [
            Panel<PlainLockedPresenter>("Locked Panel", layout, (p, l) => p.label = l),
            Panel<PlainUnlockedPresenter>("Unlocked Panel", layout, (p, l) => p.label = l, ("Buy", PlainPanelAction.Buy)),
            Panel<PlainBuildingPresenter>("Building Panel", layout, (p, l) => p.label = l, ("Finish by ad", PlainPanelAction.FinishBuild)),
            WorkingPanelTemplate.Working(layout),
            // Each tier's panel knows how many resets its line has been through: the last one completes the line.
            WorkingPanelTemplate.Upgraded(layout, resetLevel: 2),
            WorkingPanelTemplate.Upgraded(layout, resetLevel: 3),
            WorkingPanelTemplate.Upgraded(layout, resetLevel: ProductionLineUpgraded.LastResetLevel),
            Panel<PlainMaxedPresenter>("Maxed Panel", layout, (p, l) => p.label = l),
        ];
    }

    private static SceneTemplate Panel<T>(string name, GameLayout layout, Action<T, UiLabel> setLabel,
        params (string Text, PlainPanelAction Action)[] buttons) where T : StatePresenter, new() =>
        new(name, panel =>
        {
            var presenter = panel.AddComponent<T>();
            // Panels that offer an ad find their provider beside them.
            if (presenter is IAdBehaviour)
                panel.AddComponent<AdProvider>();
            UiCanvas canvas = Canvas(panel, layout);
            UiRect label = HudParts.Place(canvas.Owner, "Label", new Vector2(0.5f, 0.5f),
                new Vector2(canvas.ReferenceResolution.X, layout.panelLabelSize * 2f * WorldCanvases.UnitsPerWorldUnit), OnCanvas(layout, layout.panelX, layout.panelLabelY));
            setLabel(presenter, Text(label, "", layout.panelLabelSize));
            if (buttons.Length == 0)
                return;

            var actions = presenter as IPlainPanel
                ?? throw new InvalidOperationException($"{typeof(T).Name} has buttons but takes no {nameof(IPlainPanel)} actions.");
            // Buttons share the row, centred under the label.
            float step = layout.panelButtonWidth * 1.15f;
            float first = layout.panelX - step * (buttons.Length - 1) / 2f;
            for (int i = 0; i < buttons.Length; i++)
            {
                PlainPanelAction action = buttons[i].Action;
                Button(canvas, buttons[i].Text, OnCanvas(layout, first + step * i, layout.panelButtonY), layout)
                    .SetClickAction(() => actions.Perform(action));
            }
        });

    // The canvas spans the wall's width and the panel's height, from the foot of the buttons to the top of the text.
    private static UiCanvas Canvas(SceneObject panel, GameLayout layout)
    {
        (float bottom, float top) = PanelSpan(layout);
        SceneObject owner = panel.CreateChild(CanvasName);
        owner.Transform.LocalPosition = new Vector3(layout.panelX, (bottom + top) / 2f, 0f);
        owner.Transform.LocalScale = new Vector2(1f / WorldCanvases.UnitsPerWorldUnit);
        var canvas = owner.AddComponent<UiCanvas>();
        canvas.RenderMode = UiRenderMode.World;
        canvas.ReferenceResolution = new Vector2(layout.viewWidth, top - bottom) * WorldCanvases.UnitsPerWorldUnit;
        canvas.WorldRenderer!.SortingLayer = SortingLayers.Panels;
        // Tapped through the camera that pans over the farm, never the one fixed over it.
        owner.AddComponent<EventCameraSetter>();
        return canvas;
    }

    private static (float Bottom, float Top) PanelSpan(GameLayout layout) =>
        (layout.panelButtonY - layout.panelButtonHeight / 2f, layout.panelLabelY + layout.panelLabelSize);

    // A line-local point as an offset from the middle of the panel's canvas, in canvas units.
    private static Vector2 OnCanvas(GameLayout layout, float x, float y)
    {
        (float bottom, float top) = PanelSpan(layout);
        return new Vector2(x - layout.panelX, y - (bottom + top) / 2f) * WorldCanvases.UnitsPerWorldUnit;
    }

    private static UiButton Button(UiCanvas canvas, string text, Vector2 at, GameLayout layout)
    {
        var size = new Vector2(layout.panelButtonWidth, layout.panelButtonHeight) * WorldCanvases.UnitsPerWorldUnit;
        UiRect rect = HudParts.Place(canvas.Owner, text + " Button", new Vector2(0.5f, 0.5f), size, at);
        HudParts.Image(rect.Owner, Palette.Gold, size.Y * 0.4f).RaycastTarget = true;
        Text(HudParts.Fill(rect.Owner, "Text"), text, layout.panelButtonHeight * 0.5f);
        return rect.Owner.AddComponent<UiButton>();
    }

    // One line of text, unwrapped and unshrunk, as the stand-ins have always shown it.
    private static UiLabel Text(UiRect rect, string text, float worldSize)
    {
        var label = rect.Owner.AddComponent<UiLabel>();
        label.Text = text;
        label.FontSize = worldSize * WorldCanvases.UnitsPerWorldUnit;
        label.Wrap = false;
        label.Colour = Palette.Ink;
        return label;
    }
}
