using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Scene.Art.Icons;
using Eggstack.Game.Shell.Audio;
using Eggstack.Game.Shell.Camera;

namespace Eggstack.Game.Scene.Hud;

/// <summary>
/// Builds the game scene's interface: a canvas for the header and the panels, a canvas over it for
/// the popups with the popup framework and the header's popups registered, and the farm header.
/// Both canvases show the art's icons for the inline sprite tags. Over them all, the amounts' tooltip.
/// </summary>
public static class HudBuilder
{
    /// <summary>Draw order of the interface canvas; panels of other parts of the game may add canvases between the two.</summary>
    public const int InterfaceOrder = 0;

    /// <summary>Draw order of the popups' canvas: over every other canvas.</summary>
    public const int PopupOrder = 100;

    /// <summary>
    /// Builds the interface into <paramref name="scene"/> with the header's <c>Farm</c> component on
    /// <paramref name="farmObject"/> (the object holding the farm controller and its ad provider).
    /// </summary>
    public static Hud Build(SceneGraph scene, SceneObject farmObject)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(farmObject);
        UiSpriteAtlas icons = InterfaceIcons.CreateAtlas();

        UiCanvas canvas = scene.CreateObject("Interface").AddComponent<UiCanvas>();
        canvas.SortingOrder = InterfaceOrder;
        canvas.Sprites = icons;
        // Taps on the header are seen through the camera over the farm, not the one fixed to the window.
        canvas.Owner.AddComponent<EventCameraSetter>();

        UiCanvas popupCanvas = scene.CreateObject("Popups").AddComponent<UiCanvas>();
        popupCanvas.SortingOrder = PopupOrder;
        popupCanvas.Sprites = icons;
        PopupManager popups = popupCanvas.Owner.AddComponent<PopupManager>();
        popups.ShowSound = SoundLibrary.PopupShow;
        popups.HideSound = SoundLibrary.PopupHide;
        HudPopups.Register(popups);
        AmountTooltipBuilder.Build(scene);

        return new Hud(canvas, popupCanvas, popups, HeaderBuilder.Build(canvas, farmObject));
    }
}
