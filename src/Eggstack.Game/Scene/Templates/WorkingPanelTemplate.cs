using System.Numerics;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Text;
using Eggstack.Engine.Ui;
using Eggstack.Game.Ads;
using Eggstack.Game.Lines.Presenters.Working;
using Eggstack.Game.Scene.Art.Icons;
using Eggstack.Game.Scene.Hud;

namespace Eggstack.Game.Scene.Templates;

/// <summary>
/// The panel of a working line and of each upgraded tier, across the band at the top of the
/// line's wall: on the left a card with the line's number on a badge, its monster, its workers and
/// its eggs per second; then the level button, which gives its place to the reset button at the
/// level cap (both open the line's detail popup); at the right end, over the plasma ball, the
/// energy the ball has gathered as a percentage and a bar.
/// </summary>
internal static class WorkingPanelTemplate
{
    /// <summary>Object name of the level button.</summary>
    public const string LevelButtonName = "Level Button";

    /// <summary>Object name of the reset button.</summary>
    public const string ResetButtonName = "Reset Button";

    // Canvas units from the band's lower-left corner (the band is 1000 × 67).
    private const float Margin = 4f;
    // The card runs from just right of the egg shaft, so rising eggs stay in view, to here.
    private const float CardRight = 608f;
    private const float ButtonGap = 10f;
    private const float ButtonWidth = 190f;
    private const float EnergyWidth = 176f;
    private const float BarHeight = 20f;
    private const float TextSize = 32f;
    private const float SmallTextSize = 26f;

    public static SceneTemplate Working(GameLayout layout) => new("Normal Panel", panel =>
    {
        var presenter = panel.AddComponent<ProductionLineWorking>();
        presenter.levelUpLabel = Build(panel, presenter, layout);
    });

    /// <summary>The panel of the upgraded tier whose line has been reset <paramref name="resetLevel"/> − 1 times.</summary>
    public static SceneTemplate Upgraded(GameLayout layout, int resetLevel) => new($"Upgraded{resetLevel - 1} Panel", panel =>
    {
        var presenter = panel.AddComponent<ProductionLineUpgraded>();
        presenter.resetLevel = resetLevel;
        presenter.levelUpPriceLabel = Build(panel, presenter, layout);
    });

    // Builds everything but the level button's label text, which differs by panel; returns that label.
    private static UiLabel Build(SceneObject panel, WorkingPanel presenter, GameLayout layout)
    {
        panel.AddComponent<AdProvider>();
        UiCanvas canvas = LinePanelParts.Canvas(panel, layout);
        // The coin of the upgraded panel's price.
        canvas.Sprites = InterfaceIcons.CreateAtlas();
        Vector2 band = LinePanelParts.BandSize(layout);
        float height = band.Y - 2f * Margin;

        Card(canvas.Owner, presenter, CardLeft(layout), height);

        presenter.levelButtonAffordable = LinePanelSprites.LevelAffordable;
        presenter.resetButtonAffordable = LinePanelSprites.ResetAffordable;
        presenter.buttonUnavailable = LinePanelSprites.Unavailable;
        // The detail popup shows the same stars as a finished line.
        presenter.stars = LineStatePanelSprites.Stars;
        var buttonAt = new Vector2(CardRight + ButtonGap, Margin);
        var buttonSize = new Vector2(ButtonWidth, height);
        UiRect level = LinePanelParts.At(canvas.Owner, LevelButtonName, buttonAt, buttonSize);
        LinePanelParts.FaceButton(level, LinePanelSprites.Unavailable, out presenter.levelUpButton)
            .SetClickAction(presenter.LevelUpAndResetButtonAction);
        // "Level" over the number takes two lines in a band this low: they sit close.
        UiLabel levelLabel = LinePanelParts.Text(HudParts.Fill(level.Owner, "Text", 3f), "", SmallTextSize);
        levelLabel.LineSpacing = 0.78f;
        UiRect reset = LinePanelParts.At(canvas.Owner, ResetButtonName, buttonAt, buttonSize);
        LinePanelParts.FaceButton(reset, LinePanelSprites.Unavailable, out presenter.resetButton)
            .SetClickAction(presenter.LevelUpAndResetButtonAction);
        reset.Owner.SetActive(false);

        Energy(canvas.Owner, presenter, layout, band, height);
        return levelLabel;
    }

    // The card: number badge, monster, workers, egg and profit, left to right.
    private static float CardLeft(GameLayout layout) =>
        (layout.shaftX + layout.shaftWidth / 2f + layout.LineWidth / 2f) * WorldCanvases.UnitsPerWorldUnit + 2f * Margin;

    private static void Card(SceneObject canvas, WorkingPanel presenter, float left, float height)
    {
        float width = CardRight - left;
        SceneObject face = LinePanelParts.Card(LinePanelParts.At(canvas, "Card", new Vector2(left, Margin), new Vector2(width, height)));
        float inner = height - 2f * LinePanelParts.Rim;
        float icon = inner - 4f;
        UiRect badge = LinePanelParts.At(face, "Number", new Vector2(6f, 2f), new Vector2(icon, icon));
        LinePanelParts.Picture(badge, LinePanelSprites.Badge);
        presenter.farmNumberLabel = LinePanelParts.Text(HudParts.Fill(badge.Owner, "Text", 6f), "", SmallTextSize);

        presenter.unitIcon = LinePanelParts.Picture(LinePanelParts.At(face, "Monster", new Vector2(62f, 0f), new Vector2(inner, inner)), null);
        presenter.unitCountLabel = LinePanelParts.Text(LinePanelParts.At(face, "Workers", new Vector2(62f + inner + 4f, 0f), new Vector2(120f, inner)),
            "", TextSize, TextAlignment.Left);
        LinePanelParts.Picture(LinePanelParts.At(face, "Egg", new Vector2(250f, 4f), new Vector2(icon - 4f, icon - 4f)), InterfaceIcons.EggIcon);
        presenter.crystalProfitLabel = LinePanelParts.Text(LinePanelParts.At(face, "Profit", new Vector2(250f + icon, 0f), new Vector2(width - 260f - icon, inner)),
            "", TextSize, TextAlignment.Left);
    }

    // The energy card stands over the plasma ball, as far right as the band lets it.
    private static void Energy(SceneObject canvas, WorkingPanel presenter, GameLayout layout, Vector2 band, float height)
    {
        float ballX = (layout.plasmaBallX + layout.LineWidth / 2f) * WorldCanvases.UnitsPerWorldUnit;
        float left = MathF.Min(ballX - EnergyWidth / 2f, band.X - Margin - EnergyWidth);
        SceneObject face = LinePanelParts.Card(LinePanelParts.At(canvas, "Energy", new Vector2(left, Margin), new Vector2(EnergyWidth, height)));
        float inner = EnergyWidth - 2f * LinePanelParts.Rim;
        float innerHeight = height - 2f * LinePanelParts.Rim;
        presenter.unitPotentialLabel = LinePanelParts.Text(
            LinePanelParts.At(face, "Percent", new Vector2(0f, BarHeight + 2f), new Vector2(inner, innerHeight - BarHeight - 2f)), "0%", SmallTextSize);
        UiRect track = LinePanelParts.At(face, "Bar", new Vector2(8f, 4f), new Vector2(inner - 16f, BarHeight - 4f));
        LinePanelParts.Picture(track, LinePanelSprites.EnergyTrack);
        UiImage fill = LinePanelParts.Picture(HudParts.Fill(track.Owner, "Fill"), LinePanelSprites.EnergyFill);
        fill.FillMode = UiFillMode.Horizontal;
        fill.FillAmount = 0f;
        presenter.progressBar = fill;
    }
}
