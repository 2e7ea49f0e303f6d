using System.Numerics;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;
using Eggstack.Game.Workers.Bonuses;

namespace Eggstack.Game.Tests.Workers.Bonuses;

/// <summary>A bubble look that draws a plain circle and is told apart by name.</summary>
public sealed class TestSprite(string name) : IWorkerBonusSprite
{
    public Bounds2D Bounds => Bounds2D.FromCentre(Vector2.Zero, new Vector2(0.8f, 0.8f));

    public void Draw(DrawContext context) => context.FillCircle(Vector2.Zero, 0.4f, Rgba.White);

    public override string ToString() => name;
}
