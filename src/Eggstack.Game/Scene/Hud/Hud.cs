using Eggstack.Engine.Ui;
using Eggstack.Game.Views.Header;

namespace Eggstack.Game.Scene.Hud;

/// <summary>The interface of the game scene as built: its canvas, the popups' canvas over it with the popup framework, and the farm header.</summary>
public sealed record Hud(UiCanvas Canvas, UiCanvas PopupCanvas, PopupManager Popups, Farm Header);
