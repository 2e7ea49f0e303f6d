using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;

namespace Eggstack.Game.Workers.Bonuses;

/// <summary>One look of a bubble (love or money), drawn by the bubble's <see cref="WorkerBonusRenderer"/>.</summary>
public interface IWorkerBonusSprite
{
    /// <summary>The area the look covers, in the bubble's local units.</summary>
    Bounds2D Bounds { get; }

    /// <summary>Draws the look around the bubble's origin.</summary>
    void Draw(DrawContext context);
}
