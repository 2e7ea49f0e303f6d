using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;

namespace Eggstack.Game.Views.Widgets;

/// <summary>Opens a named popup from a button, for popups that need nothing filled in.</summary>
public sealed class ShowPopup : Component
{
    /// <summary>Gets the popup called <paramref name="popupName"/> and shows it; nothing when there is no such popup.</summary>
    public void TestPopup(string popupName) => Scene.Registry.Find<PopupManager>()?.Get(popupName)?.Show();
}
