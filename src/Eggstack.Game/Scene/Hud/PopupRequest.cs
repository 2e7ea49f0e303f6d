namespace Eggstack.Game.Scene.Hud;

/// <summary>A popup some part of the game opens by name, and which part.</summary>
public readonly record struct PopupRequest(string PopupName, string RequestedBy);
