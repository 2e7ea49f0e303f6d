using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Ui;

namespace Eggstack.Game.Scene.Art.Icons;

/// <summary>
/// The inline pictures of labels, by sprite number: 0 the coin ("&lt;sprite=0&gt;"), 1 the ad
/// (a play button, "&lt;sprite=1&gt;"), 2 a love heart, 3 the egg ("&lt;sprite=3&gt;"). As
/// interface sprites they are <see cref="CoinIcon"/>, <see cref="AdIcon"/>, <see cref="LoveIcon"/>,
/// <see cref="EggIcon"/> and, by number, the tables <see cref="CreateAtlas"/> makes; as strokes each fills a square
/// <c>size</c> units across around <c>centre</c> on any canvas (y up), so labels, buttons and
/// world pieces show the same icons.
/// </summary>
public static class InterfaceIcons
{
    public const int Coin = 0;
    public const int Ad = 1;
    public const int Love = 2;
    public const int Egg = 3;

    /// <summary>Number of icons; sprite numbers run from 0 below it.</summary>
    public const int Count = 4;

    public static readonly IUiSprite CoinIcon = new IconSprite(Coin, "coin");
    public static readonly IUiSprite AdIcon = new IconSprite(Ad, "ad");
    public static readonly IUiSprite LoveIcon = new IconSprite(Love, "love");
    public static readonly IUiSprite EggIcon = new IconSprite(Egg, "egg");

    /// <summary>
    /// A fresh table for labels' inline sprites, every icon at its number. A table can be changed, so
    /// each scene builds its own rather than sharing one.
    /// </summary>
    public static UiSpriteAtlas CreateAtlas() =>
        new UiSpriteAtlas().Set(Coin, CoinIcon).Set(Ad, AdIcon).Set(Love, LoveIcon).Set(Egg, EggIcon);

    /// <summary>Draws icon <paramref name="sprite"/>; an index without an icon draws nothing and returns false.</summary>
    public static bool Draw(int sprite, IRigCanvas canvas, Vector2 centre, float size)
    {
        switch (sprite)
        {
            case Coin:
                DrawCoin(canvas, centre, size);
                return true;
            case Ad:
                DrawAd(canvas, centre, size);
                return true;
            case Love:
                DrawHeart(canvas, centre, size);
                return true;
            case Egg:
                DrawEgg(canvas, centre, size);
                return true;
            default:
                return false;
        }
    }

    /// <summary>A gold coin with a rim and an embossed star.</summary>
    public static void DrawCoin(IRigCanvas canvas, Vector2 centre, float size)
    {
        float r = size * 0.44f;
        Rgba gold = Palette.Gold;
        ArtBrush.Ball(canvas, centre, r, gold, size * 0.05f);
        ArtBrush.Dot(canvas, centre, r * 0.76f, Palette.Shade(gold).Lerp(gold, 0.55f));
        ArtBrush.Dot(canvas, centre + new Vector2(0f, -r * 0.04f), r * 0.7f, gold);
        ArtBrush.Star(canvas, centre + new Vector2(0f, -r * 0.04f), r * 0.46f, r * 0.2f, 5, Palette.Light(gold));
        ArtBrush.Shine(canvas, centre + new Vector2(-r * 0.45f, r * 0.45f), new Vector2(r * 0.18f, r * 0.12f));
    }

    /// <summary>A little screen with a white play triangle: "watch an ad".</summary>
    public static void DrawAd(IRigCanvas canvas, Vector2 centre, float size)
    {
        Rgba screen = Palette.Red;
        var box = new Vector2(size * 0.86f, size * 0.66f);
        ArtBrush.Box(canvas, centre, box, size * 0.16f, screen, size * 0.05f);
        float t = size * 0.2f;
        canvas.FillTriangle(centre + new Vector2(-t * 0.7f, t), centre + new Vector2(-t * 0.7f, -t), centre + new Vector2(t * 1.05f, 0f), Palette.White);
        ArtBrush.Shine(canvas, centre + new Vector2(-box.X * 0.3f, box.Y * 0.28f), new Vector2(size * 0.1f, size * 0.05f));
    }

    /// <summary>A pink love heart.</summary>
    public static void DrawHeart(IRigCanvas canvas, Vector2 centre, float size) =>
        ArtBrush.Heart(canvas, centre + new Vector2(0f, size * 0.03f), size * 0.84f, Palette.Pink, size * 0.05f);

    /// <summary>A cream egg with a peach spot.</summary>
    public static void DrawEgg(IRigCanvas canvas, Vector2 centre, float size) =>
        ArtBrush.Egg(canvas, centre, size * 0.86f, Palette.Cream, Palette.Light(Palette.Orange), size * 0.05f);
}
