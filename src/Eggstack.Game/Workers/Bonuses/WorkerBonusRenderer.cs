using System.Numerics;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;

namespace Eggstack.Game.Workers.Bonuses;

/// <summary>Draws a bubble in its current look; nothing while it has none.</summary>
public sealed class WorkerBonusRenderer : Renderer
{
    public IWorkerBonusSprite? Sprite { get; set; }

    public override Bounds2D LocalBounds => Sprite?.Bounds ?? new Bounds2D(Vector2.Zero, Vector2.Zero);

    public override void Draw(DrawContext context) => Sprite?.Draw(context);
}
