/*
 * Looks up monster pictures by key and compares plain with premium and single with row. Crown
 * checks paint the picture and count strokes in one palette colour, while the row check needs only
 * the bounds the picture reports.
 */
using System.Numerics;
using Eggstack.Game.Scene.Art;
using Eggstack.Game.Scene.Art.Monsters;

namespace Eggstack.Game.Tests.Scene.Art;

public sealed class MonsterPortraitTests
{
    public static TheoryData<string> Kinds() => new(MonsterArt.Kinds);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryKindHasItsFourPanelPictures(string kind)
    {
        Assert.NotNull(MonsterPortraits.Find(MonsterPortraits.IconKey(kind)));
        Assert.NotNull(MonsterPortraits.Find(MonsterPortraits.PremiumIconKey(kind)));
        Assert.NotNull(MonsterPortraits.Find(MonsterPortraits.RowKey(kind)));
        Assert.NotNull(MonsterPortraits.Find(MonsterPortraits.PremiumRowKey(kind)));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void PremiumPictureWearsTheCrown(string kind)
    {
        int plain = GoldIn(MonsterPortraits.IconKey(kind));
        int premium = GoldIn(MonsterPortraits.PremiumIconKey(kind));

        // Compared with the plain picture instead of with zero, so gold elsewhere on a monster
        // does not pass for a crown.
        Assert.True(premium > plain, $"{kind}: {premium} gold strokes upgraded, {plain} plain");
    }

    [Fact]
    public void RowIsThreeMonstersWide()
    {
        var one = (MonsterPortrait)MonsterPortraits.Find("bean.icon")!;
        var row = (MonsterPortrait)MonsterPortraits.Find("bean.row")!;

        // Heights must agree to three decimal places; the width only has to exceed two single
        // pictures.
        Assert.Equal(one.Bounds.Size.Y, row.Bounds.Size.Y, 3);
        Assert.True(row.Bounds.Size.X > one.Bounds.Size.X * 2f);
    }

    [Fact]
    public void AnUnknownPictureIsNotFound() => Assert.Null(MonsterPortraits.Find("dragon.icon"));

    /// <summary>
    /// Counts primitives in exactly Palette.Gold, so a gold of another shade would not be included.
    /// </summary>
    private static int GoldIn(string key)
    {
        var canvas = new MeasuringCanvas();
        ((MonsterPortrait)MonsterPortraits.Find(key)!).Paint(canvas, Vector2.Zero, 1f);
        return canvas.CountOf(Palette.Gold);
    }
}
