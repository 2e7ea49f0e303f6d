using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Game.Scene.Art.Icons;

namespace Eggstack.Game.Scene.Art.Props;

/// <summary>The money bonus: a golden bubble with a coin inside.</summary>
public sealed class MoneyBubbleSprite : BubbleSprite
{
    public MoneyBubbleSprite() => bubbleColour = Palette.Gold;

    protected override void PaintPicture(IRigCanvas canvas, float size) => InterfaceIcons.DrawCoin(canvas, Vector2.Zero, size);
}
