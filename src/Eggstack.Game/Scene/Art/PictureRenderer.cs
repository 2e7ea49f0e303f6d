using System.Numerics;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Ui;
using Eggstack.Game.Scene.Art.Icons;

namespace Eggstack.Game.Scene.Art;

/// <summary>
/// An interface picture standing in the world, fitted into a <see cref="size"/> box centred on its
/// object: a label icon on a sign, a monster portrait, anything the art hands the interface.
/// </summary>
public sealed class PictureRenderer : Renderer
{
    public IUiSprite? picture = InterfaceIcons.CoinIcon;
    public Vector2 size = new(0.6f, 0.6f);

    public override Bounds2D LocalBounds => Bounds2D.FromCentre(Vector2.Zero, size);

    public override void Draw(DrawContext context) =>
        picture?.Draw(context, UiRectangle.FromCentre(Vector2.Zero, size), context.Tint);
}
