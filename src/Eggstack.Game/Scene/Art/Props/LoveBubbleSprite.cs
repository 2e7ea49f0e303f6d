using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Game.Scene.Art.Icons;

namespace Eggstack.Game.Scene.Art.Props;

/// <summary>The love bonus: a pink bubble with a heart inside.</summary>
public sealed class LoveBubbleSprite : BubbleSprite
{
    public LoveBubbleSprite() => bubbleColour = Palette.Pink;

    protected override void PaintPicture(IRigCanvas canvas, float size) => InterfaceIcons.DrawHeart(canvas, Vector2.Zero, size);
}
