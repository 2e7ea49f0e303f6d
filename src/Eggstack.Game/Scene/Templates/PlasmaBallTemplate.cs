using System.Numerics;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Scene;
using Eggstack.Game.Scene.Art;
using Eggstack.Game.Scene.Art.Props;
using Eggstack.Game.Workers.Bonuses;
using Eggstack.Game.Workers.Plasma;

namespace Eggstack.Game.Scene.Templates;

/// <summary>
/// A line's plasma ball, built into the line: it stands in an area under the line that hides the
/// bubbles floating over it, so the ball's grandparent is the line with its
/// <see cref="FarmContainerBehaviour"/>. The glass is both the tap area and the trigger the bolts
/// land in.
/// </summary>
public static class PlasmaBallTemplate
{
    // The ball with its glow, from its foot to a little over the glass.
    private static readonly Vector2 HideAreaSize = new(1.1f, 1.4f);

    public static PlasmaBallBehaviour AddTo(SceneObject line, Vector3 localPosition)
    {
        ArgumentNullException.ThrowIfNull(line);
        // The ball stands in the area that hides bubbles floating over it: one object fewer per line for
        // every frame's walk of a large farm.
        SceneObject stand = line.CreateChild(WorkerBounusBehaviour.HideAreaName);
        stand.Transform.LocalPosition = localPosition;
        SceneObject ball = stand.CreateChild(BoltBehaviour.PlasmaBallName);
        RigArt.Attach(ball, PlasmaBallArt.Rig, PlasmaBallArt.Idle, SortingLayers.Farm, sortingOrder: 5);
        var plasma = ball.AddComponent<PlasmaBallBehaviour>();
        plasma.idle = PlasmaBallArt.Idle;
        plasma.ready = PlasmaBallArt.Ready;
        plasma.plasmaStrike = PlasmaBallArt.Strike;
        var glass = ball.AddComponent<CircleCollider2D>();
        glass.Radius = PlasmaBallArt.OrbRadius;
        glass.Offset = PlasmaBallArt.OrbCentre;
        glass.IsTrigger = true;
        // Bubbles of workers loading by the ball hide while they float over it, so the ball stays in sight.
        var hideArea = stand.AddComponent<BoxCollider2D>();
        hideArea.Size = HideAreaSize;
        hideArea.Offset = new Vector2(0f, HideAreaSize.Y / 2f);
        hideArea.IsTrigger = true;
        plasma.hideArea = hideArea;
        line.AddComponent<FarmContainerBehaviour>().PlasmaBall = plasma;
        // Shown by the container once the line works.
        stand.SetActive(false);
        return plasma;
    }
}
