using System.Numerics;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Text;
using Eggstack.Engine.Ui;
using Eggstack.Game.Scene.Art;
using Eggstack.Game.Scene.Art.Icons;
using Eggstack.Game.Views.Sales;

namespace Eggstack.Game.Scene.Hud;

/// <summary>
/// The sales building's sign, a world canvas beside the barn: a cream board with a wooden rim
/// showing the sales level over the stored eggs, and the round-cornered upgrade button at its
/// right, whose face says whether the next level is affordable.
/// </summary>
public static class SalesSignBuilder
{
    /// <summary>Name of the upgrade button's object.</summary>
    public const string UpgradeButtonName = "Upgrade Sales Line";

    // Canvas units: the board on the left, the button on the right, a little gap between them.
    private static readonly Vector2 CanvasSize = new(300f, 136f);
    private static readonly Vector2 BoardSize = new(180f, 136f);
    private const float ButtonSize = 112f;
    private const float Rim = 5f;
    private const float TextSize = 30f;

    // Building-local: just right of the barn's wall, a little above half its height.
    private const float GapFromWall = 0.15f;
    private const float HeightShare = 0.52f;

    /// <summary>
    /// Builds the sign under <paramref name="salesLine"/> (the sales building's object, its origin at
    /// the foot of the barn's middle) and wires <paramref name="view"/>'s labels, its button picture
    /// and faces, and the button's press.
    /// </summary>
    public static void Build(SceneObject salesLine, GameLayout layout, SalesLine view)
    {
        ArgumentNullException.ThrowIfNull(salesLine);
        ArgumentNullException.ThrowIfNull(layout);
        ArgumentNullException.ThrowIfNull(view);
        SceneObject owner = salesLine.CreateChild("Sign");
        owner.Transform.LocalPosition = new Vector3(
            layout.salesBuildingWidth / 2f + GapFromWall + CanvasSize.X / WorldCanvases.UnitsPerWorldUnit / 2f, layout.salesBuildingHeight * HeightShare, 0f);
        owner.Transform.LocalScale = new Vector2(1f / WorldCanvases.UnitsPerWorldUnit);
        var canvas = owner.AddComponent<UiCanvas>();
        canvas.RenderMode = UiRenderMode.World;
        canvas.ReferenceResolution = CanvasSize;
        canvas.WorldRenderer!.SortingLayer = SortingLayers.Panels;

        SceneObject board = AddBoard(owner);
        UiRect level = HudParts.Place(board, "Sales Level", new Vector2(0.5f, 1f), new Vector2(BoardSize.X - 2f * Rim, 70f), new Vector2(0f, -4f));
        view.salesLineLevel = Text(level, "Level<br>1", TextAlignment.Centre);
        view.salesLineLevel.LineSpacing = 0.9f;

        // The stored eggs sit right of an egg, so the number says what it counts.
        UiRect egg = HudParts.Place(board, "Stored Eggs Icon", Vector2.Zero, new Vector2(42f), new Vector2(18f, 10f));
        HudParts.Image(egg.Owner, Palette.White).Sprite = InterfaceIcons.EggIcon;
        UiRect stored = HudParts.Place(board, "Stored Eggs", Vector2.Zero, new Vector2(BoardSize.X - 76f, 44f), new Vector2(64f, 9f));
        view.resourcesStored = Text(stored, "0", TextAlignment.Left);

        UiRect button = HudParts.Place(owner, UpgradeButtonName, new Vector2(1f, 0.5f), new Vector2(ButtonSize));
        UiImage face = HudParts.Image(button.Owner, Palette.White);
        face.RaycastTarget = true;
        view.upgradeSalesLineButton = face;
        view.buttonAffordable = SalesSprites.UpgradeAffordable;
        view.buttonNotAffordable = SalesSprites.UpgradeNotAffordable;
        face.Sprite = view.buttonNotAffordable;
        button.Owner.AddComponent<UiButton>().SetClickAction(view.UpgradeButtonClick);
    }

    private static SceneObject AddBoard(SceneObject canvas)
    {
        UiRect rim = HudParts.Place(canvas, "Board", new Vector2(0f, 0.5f), BoardSize);
        HudParts.Image(rim.Owner, Palette.Wood, 30f);
        SceneObject board = HudParts.Fill(rim.Owner, "Face", Rim).Owner;
        HudParts.Image(board, Palette.Cream, 30f - Rim);
        return board;
    }

    private static UiLabel Text(UiRect rect, string text, TextAlignment alignment)
    {
        UiLabel label = HudParts.Label(rect, text, TextSize, Palette.Ink, alignment);
        label.Wrap = false;
        return label;
    }
}
