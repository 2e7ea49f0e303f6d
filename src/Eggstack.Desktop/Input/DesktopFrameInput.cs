using Eggstack.Engine.Hosting;

namespace Eggstack.Desktop.Input;

/// <summary>What the player did with mouse and keyboard since the last frame.</summary>
/// <param name="Pointer">The mouse as the game's pointer, in window pixels.</param>
/// <param name="BackPressed">Esc: the desktop's back button (closes the top popup).</param>
/// <param name="FullScreenToggled">F11: switch between window and full screen.</param>
internal readonly record struct DesktopFrameInput(PointerSnapshot Pointer, bool BackPressed, bool FullScreenToggled);
