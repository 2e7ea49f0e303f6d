using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Physics;

namespace Eggstack.Game.Scene.Art.Icons;

/// <summary>One of the interface icons standing in the world, centred on its object (signs, pops, the gallery).</summary>
public sealed class IconRenderer : ArtRenderer
{
    /// <summary>Which icon: see <see cref="InterfaceIcons"/>.</summary>
    public int sprite = InterfaceIcons.Coin;

    public float size = 0.6f;

    public override Bounds2D LocalBounds => Bounds2D.FromCentre(Vector2.Zero, new Vector2(size * 1.1f));

    protected override void Paint(IRigCanvas canvas) => InterfaceIcons.Draw(sprite, canvas, Vector2.Zero, size);
}
