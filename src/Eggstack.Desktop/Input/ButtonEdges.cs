namespace Eggstack.Desktop.Input;

/// <summary>Whether the primary button went down, and whether it came up, since the last frame.</summary>
internal readonly record struct ButtonEdges(bool Pressed, bool Released);
