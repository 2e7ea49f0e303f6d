using System.Numerics;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Text;
using Eggstack.Engine.Ui;
using Eggstack.Game.Scene.Art;
using Eggstack.Game.Views.Header;
using Eggstack.Game.Views.Widgets;

namespace Eggstack.Game.Scene.Hud;

/// <summary>
/// Builds the farm header: a rounded bar along the top of the canvas with the farm level badge on
/// the left, the coins with the income per second under them and the progress to the next level in
/// the middle, and the income multiplier
/// over the level-up button on the right. The <see cref="Farm"/> component that fills it in goes on
/// the farm object, beside the farm controller and its ad provider.
/// </summary>
public static class HeaderBuilder
{
    /// <summary>Canvas units from the top of the canvas to the bar's lower edge.</summary>
    public const float Height = 250f;

    /// <summary>What a tap on the level-up button says while the next level is not earned yet.</summary>
    public const string LevelUpNotReadyMessage = "Earn more coins to level up your farm!";

    private static readonly Vector2 Top = new(0.5f, 1f);
    private const float Width = 1080f;
    private const float BarOverhang = 60f;
    private const float BarCorner = 56f;

    /// <summary>
    /// Builds the header under <paramref name="canvas"/> and adds its <see cref="Farm"/> component to
    /// <paramref name="farmObject"/> (which holds the farm controller and an ad provider), wired to the
    /// labels, the bar and the button; returns the component.
    /// </summary>
    public static Farm Build(UiCanvas canvas, SceneObject farmObject)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(farmObject);
        SceneObject root = canvas.Owner.CreateChild("Header");
        root.AddComponent<UiRect>().Stretch();
        AddBar(root);

        SceneObject content = HudParts.Place(root, "content", Top, new Vector2(Width, Height)).Owner;
        Farm farm = farmObject.AddComponent<Farm>();
        farm.farmLevel = AddBadge(content);
        farm.totalMoney = AddCoins(content);
        farm.incomePerSecond = AddIncome(farm.totalMoney);
        AddProgress(content, farm);
        farm.incomeMultiplier = AddMultiplier(content);
        farm.upgradeFarm = AddLevelUpButton(content, farm);
        return farm;
    }

    // The bar runs the whole width of the window, its top tucked above the edge so only the lower corners show.
    private static void AddBar(SceneObject root)
    {
        HudParts.Image(TopStrip(root, "shadow", 12f, 12f).Owner, HudStyle.Shadow, BarCorner);
        HudParts.Panel(TopStrip(root, "bar", 24f, 0f), HudStyle.Bar, BarCorner).GetComponent<UiImage>()!.RaycastTarget = true;
    }

    private static UiRect TopStrip(SceneObject root, string name, float narrower, float lower)
    {
        UiRect strip = UiRect.CreateObject(name, root);
        strip.AnchorFrom = new Vector2(0f, 1f);
        strip.AnchorTo = Vector2.One;
        strip.Pivot = Top;
        strip.Size = new Vector2(-narrower, Height + BarOverhang);
        strip.Offset = new Vector2(0f, BarOverhang - lower);
        return strip;
    }

    private static UiLabel AddBadge(SceneObject content)
    {
        UiRect badge = HudParts.Place(content, "level badge", new Vector2(0f, 0.5f), new Vector2(200f, 200f), new Vector2(125f, 0f), new Vector2(0.5f, 0.5f));
        SceneObject face = HudParts.Panel(badge, HudStyle.Badge, 100f);
        UiRect gleam = HudParts.Place(face, "gleam", new Vector2(0.5f, 1f), new Vector2(120f, 46f), new Vector2(-18f, -26f));
        HudParts.Image(gleam.Owner, Palette.Shine, 23f);
        UiLabel level = HudParts.Label(HudParts.Fill(face, "level", 18f), "level<br>1", 46f, HudStyle.Text);
        level.LineSpacing = 0.9f;
        return level;
    }

    private static UiLabel AddCoins(SceneObject content)
    {
        UiRect pill = HudParts.Place(content, "coins", new Vector2(0f, 1f), new Vector2(520f, 104f), new Vector2(245f, -24f));
        SceneObject face = HudParts.Panel(pill, HudStyle.Pill, 52f);
        UiRect text = UiRect.CreateObject("amount", face).Stretch(new Vector2(0f, 0.34f), Vector2.One, new Vector2(24f, 0f), new Vector2(24f, 2f));
        return HudParts.Label(text, "<sprite=0> 0", 62f, HudStyle.Text, TextAlignment.Left);
    }

    // The farm's income per second, small under the coins.
    private static UiLabel AddIncome(UiLabel coins)
    {
        UiRect text = UiRect.CreateObject("income", coins.Owner.Parent!).Stretch(Vector2.Zero, new Vector2(1f, 0.41f), new Vector2(96f, 2f), new Vector2(24f, 0f));
        return HudParts.Label(text, "+0/s", 37f, Palette.Shade(HudStyle.Gain), TextAlignment.Left);
    }

    private static void AddProgress(SceneObject content, Farm farm)
    {
        UiRect track = HudParts.Place(content, "progress", Vector2.Zero, new Vector2(520f, 76f), new Vector2(245f, 34f));
        SceneObject face = HudParts.Panel(track, HudStyle.Track, 38f);

        UiImage fill = HudParts.Image(HudParts.Fill(face, "fill", 4f).Owner, HudStyle.Progress, 30f);
        fill.FillMode = UiFillMode.Horizontal;
        fill.FillAmount = 0f;
        farm.progressBarFill = fill;

        UiRect effect = UiRect.CreateObject("effect", face).Stretch(new Vector2(0f, 0.55f), Vector2.One, new Vector2(22f, 0f), new Vector2(22f, 8f));
        farm.progressBarEffect = HudParts.Image(effect.Owner, Palette.Faded(Palette.White, 0.35f), 12f);

        UiRect text = UiRect.CreateObject("requirement", face).Stretch(insetLowerLeft: new Vector2(20f, 4f), insetUpperRight: new Vector2(20f, 4f));
        farm.nextLevelRequirements = HudParts.Label(text, "", 36f, HudStyle.Text);
    }

    private static UiLabel AddMultiplier(SceneObject content)
    {
        UiRect pill = HudParts.Place(content, "multiplier", Vector2.One, new Vector2(250f, 84f), new Vector2(-28f, -24f));
        SceneObject face = HudParts.Panel(pill, HudStyle.Multiplier, 42f);
        return HudParts.Label(HudParts.Fill(face, "value", 8f), "x1.00", 50f, HudStyle.Text);
    }

    private static UiButton AddLevelUpButton(SceneObject content, Farm farm)
    {
        UiRect rect = HudParts.Place(content, "level up", new Vector2(1f, 0f), new Vector2(250f, 110f), new Vector2(-28f, 26f));
        UiButton button = HudParts.Button(rect, HudStyle.Action, 34f, "Level up", 38f, out UiLabel label);
        button.IsInteractable = false;
        // Not yet earned, the button fades into the bar instead of going a muddy grey.
        button.DisabledTint = HudStyle.Faded;
        button.AddClickAction(farm.LevelUp);
        rect.Owner.AddComponent<ButtonBehaviour>().inactiveClickMessage = LevelUpNotReadyMessage;

        // The label makes room for the arrow that hops at its right while the level is ready.
        UiRect labelRect = label.Owner.GetComponent<UiRect>()!;
        labelRect.Stretch(insetLowerLeft: new Vector2(10f, 6f), insetUpperRight: new Vector2(70f, 6f));
        UiRect arrow = HudParts.Place(rect.Owner, "arrow", new Vector2(1f, 0.5f), new Vector2(52f, 52f), new Vector2(-40f, 5f), new Vector2(0.5f, 0.5f));
        HudParts.Image(arrow.Owner, Palette.White).Sprite = HudSprites.UpArrow;
        arrow.Owner.AddComponent<ArrowBehaviour>();
        return button;
    }
}
