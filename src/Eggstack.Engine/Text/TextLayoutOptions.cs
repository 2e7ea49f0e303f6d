using Eggstack.Engine.Rendering;

namespace Eggstack.Engine.Text;

/// <summary>How a label lays its rich text out. Compared by value, so an unchanged label reuses its layout.</summary>
public sealed record TextLayoutOptions
{
    /// <summary>The label's font size in pixels; size tags scale it and ems are measured in it.</summary>
    public float FontSize { get; init; } = 32f;

    /// <summary>The colour of text outside colour tags.</summary>
    public Rgba Colour { get; init; } = Rgba.White;

    /// <summary>The label's width: lines wrap at it (when <see cref="Wrap"/>) and align within it. Infinite aligns within the widest line.</summary>
    public float Width { get; init; } = float.PositiveInfinity;

    /// <summary>Whether lines break at spaces to stay within <see cref="Width"/>.</summary>
    public bool Wrap { get; init; } = true;

    /// <summary>Horizontal placement of each line.</summary>
    public TextAlignment Alignment { get; init; } = TextAlignment.Left;

    /// <summary>Each line's height as a multiple of its tallest piece.</summary>
    public float LineSpacing { get; init; } = 1f;
}
