using System.Numerics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;

namespace Eggstack.Game.Scene.Hud;

/// <summary>What every popup of the interface is made of: a dimming backdrop over the whole canvas and a rounded window in the middle that grows in.</summary>
internal static class PopupParts
{
    /// <summary>
    /// Dresses a popup template's root: the backdrop, the <see cref="Popup"/> and a window of
    /// <paramref name="windowSize"/> with a soft outline; returns the popup and the window's face.
    /// </summary>
    public static Popup Frame(SceneObject root, Vector2 windowSize, Rgba windowColour, out SceneObject face)
    {
        root.AddComponent<UiRect>().Stretch();
        // The backdrop catches every tap around the window, so nothing under the popup hears it.
        HudParts.Image(root, HudStyle.Backdrop).RaycastTarget = true;
        Popup popup = root.AddComponent<Popup>();
        UiRect window = HudParts.Place(root, "window", new Vector2(0.5f, 0.5f), windowSize);
        HudParts.Image(window.Owner, HudStyle.Shadow, 64f);
        UiRect panel = HudParts.Fill(window.Owner, "panel");
        panel.Offset = new Vector2(0f, 12f);
        face = HudParts.Panel(panel, windowColour, 64f);
        face.GetComponent<UiImage>()!.RaycastTarget = true;
        popup.Window = window.Owner;
        return popup;
    }

    /// <summary>A ribbon along the window's top edge carrying the popup's title.</summary>
    public static UiLabel Ribbon(SceneObject face, string title, Rgba colour)
    {
        UiRect ribbon = HudParts.Place(face, "ribbon", new Vector2(0.5f, 1f), new Vector2(620f, 124f), new Vector2(0f, 52f));
        SceneObject ribbonFace = HudParts.Panel(ribbon, colour, 48f);
        return HudParts.Label(HudParts.Fill(ribbonFace, "title", 10f), title, 70f, HudStyle.LightText);
    }
}
