using System.Numerics;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Scene;
using Eggstack.Game.Sales;
using Eggstack.Game.Scene.Art.Props;
using Eggstack.Game.Views.Sales;

namespace Eggstack.Game.Scene.Templates;

/// <summary>The pooled truck: it drives its transform along the road, its view animates its load, and its plain collider meets the gate tower's trigger.</summary>
public static class TruckTemplate
{
    public const string Name = "Truck";

    public static SceneTemplate Create(GameLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        return new SceneTemplate(Name, truck =>
        {
            truck.AddComponent<Vehicle>();
            // The view picks the load animation for each trip and tints the truck while it hurries.
            truck.AddComponent<Truck>().speedUpColor = TruckArt.SpeedUpTint;
            Vector2 body = GameArt.Truck(truck, layout);
            var collider = truck.AddComponent<BoxCollider2D>();
            collider.Size = body;
            collider.Offset = new Vector2(0f, body.Y / 2f);
        });
    }
}
