using Eggstack.Engine.Physics;
using Eggstack.Engine.Scene;
using Eggstack.Game.Ads;
using Eggstack.Game.Distractions;
using Eggstack.Game.Scene.Art.Props;

namespace Eggstack.Game.Scene.Templates;

/// <summary>
/// The golden mushroom the distractions manager spawns: the <see cref="Mushroom"/> with its ad
/// provider on the root, and under a holder (hidden while its popup is open) the rocking figure
/// with a tap area over its cap and stem.
/// </summary>
public static class GoldenMushroomTemplate
{
    public const string Name = "Golden Mushroom";

    /// <summary>Name of the object that carries the figure, its tap area and its rocking.</summary>
    public const string FigureName = "Figure";

    /// <summary>The mushroom, <paramref name="lifetimeInSeconds"/> long when nobody taps it.</summary>
    public static SceneTemplate Create(int lifetimeInSeconds) => new(Name, root =>
    {
        var mushroom = root.AddComponent<Mushroom>();
        mushroom.spawnTime = lifetimeInSeconds;
        root.AddComponent<AdProvider>();

        SceneObject figure = root.CreateChild("Figure Holder").CreateChild(FigureName);
        var art = figure.AddComponent<GoldenMushroomRenderer>();
        art.SortingLayer = SortingLayers.Panels;
        // The whole picture takes the tap: a small target would be missed on a phone-sized window.
        var tapArea = figure.AddComponent<BoxCollider2D>();
        tapArea.Size = art.LocalBounds.Size;
        tapArea.Offset = art.LocalBounds.Centre;
        figure.AddComponent<MushroomBehaviour>().mushroomScript = mushroom;
        mushroom.mushroomFigure = figure;
    });
}
