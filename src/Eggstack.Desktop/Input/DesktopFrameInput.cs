using Eggstack.Engine.Hosting;
using Eggstack.Engine.Input;

namespace Eggstack.Desktop.Input;

/// <summary>What the player did with mouse and keyboard since the last frame.</summary>
/// <param name="Pointer">The mouse as the game's pointer, in window pixels.</param>
/// <param name="PointerOverWindow">Whether the mouse is over the window; off it, the pointer's position is only where it left.</param>
/// <param name="Keys">The keyboard, for the game's hotkeys (Esc among them) and the window's full screen.</param>
internal readonly record struct DesktopFrameInput(PointerSnapshot Pointer, bool PointerOverWindow, KeyboardFrame Keys);
