using System.Numerics;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Game.Ads;
using Eggstack.Game.Lines;
using Eggstack.Game.Lines.Presenters;
using Eggstack.Game.Lines.Presenters.Plain;
using Eggstack.Game.Scene.Art;

namespace Eggstack.Game.Scene.Templates;

/// <summary>
/// The stand-in line panels, one template per state id (the three upgraded tiers share one look): a
/// line of text on the line's back wall and a row of tappable buttons. The full panels replace them.
/// </summary>
public static class PanelTemplates
{
    private const string ResetLabel = "Reset by ad";

    /// <summary>The eight presenter templates, indexed by <see cref="ProductionLineStateMachine.ProductionLineStates"/>.</summary>
    public static SceneTemplate?[] Create(GameLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        SceneTemplate upgraded = Panel<PlainUpgradedPresenter>("Upgraded Panel", layout, (p, l) => p.label = l,
            ("Spawn", PlainPanelAction.SpawnWorker), ("Level up", PlainPanelAction.LevelUp), (ResetLabel, PlainPanelAction.Reset));
        return
        [
            Panel<PlainLockedPresenter>("Locked Panel", layout, (p, l) => p.label = l),
            Panel<PlainUnlockedPresenter>("Unlocked Panel", layout, (p, l) => p.label = l, ("Buy", PlainPanelAction.Buy)),
            Panel<PlainBuildingPresenter>("Building Panel", layout, (p, l) => p.label = l, ("Finish by ad", PlainPanelAction.FinishBuild)),
            Panel<PlainNormalPresenter>("Normal Panel", layout, (p, l) => p.label = l,
                ("Spawn", PlainPanelAction.SpawnWorker), ("Level up", PlainPanelAction.LevelUp), (ResetLabel, PlainPanelAction.Reset)),
            upgraded,
            upgraded,
            upgraded,
            Panel<PlainMaxedPresenter>("Maxed Panel", layout, (p, l) => p.label = l),
        ];
    }

    private static SceneTemplate Panel<T>(string name, GameLayout layout, Action<T, TextRenderer> setLabel,
        params (string Text, PlainPanelAction Action)[] buttons) where T : StatePresenter, new() =>
        new(name, panel =>
        {
            var presenter = panel.AddComponent<T>();
            // Panels that offer an ad find their provider beside them.
            if (presenter is IAdBehaviour)
                panel.AddComponent<AdProvider>();
            SceneObject labelObject = panel.CreateChild("Label");
            labelObject.Transform.LocalPosition = new Vector3(layout.panelX, layout.panelLabelY, 0f);
            setLabel(presenter, Text(labelObject, "", layout.panelLabelSize));

            // Buttons share the row, centred under the label.
            float step = layout.panelButtonWidth * 1.15f;
            float first = layout.panelX - step * (buttons.Length - 1) / 2f;
            for (int i = 0; i < buttons.Length; i++)
                Button(panel, buttons[i].Text, buttons[i].Action, new Vector3(first + step * i, layout.panelButtonY, 0f), layout);
        });

    private static void Button(SceneObject panel, string text, PlainPanelAction action, Vector3 at, GameLayout layout)
    {
        SceneObject button = panel.CreateChild(text + " Button");
        button.Transform.LocalPosition = at;
        var size = new Vector2(layout.panelButtonWidth, layout.panelButtonHeight);
        button.AddComponent<BoxCollider2D>().Size = size;
        button.AddComponent<PlainPanelButton>().action = action;
        var back = button.AddComponent<ShapeRenderer>();
        back.Shape = FillShape.RoundedRectangle;
        back.Size = size;
        back.CornerRadius = size.Y * 0.4f;
        back.Colour = Palette.Gold;
        back.SortingLayer = SortingLayers.Panels;
        Text(button.CreateChild("Text"), text, layout.panelButtonHeight * 0.5f).SortingOrder = 1;
    }

    private static TextRenderer Text(SceneObject owner, string text, float size)
    {
        var label = owner.AddComponent<TextRenderer>();
        label.Text = text;
        label.FontSize = size;
        label.Colour = Palette.Ink;
        label.SortingLayer = SortingLayers.Panels;
        return label;
    }
}
