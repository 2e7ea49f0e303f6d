namespace Eggstack.Engine.Rendering;

/// <summary>One entry of the draw list: a renderer drawn through a camera.</summary>
public readonly record struct DrawItem(Camera2D Camera, Renderer Renderer);
