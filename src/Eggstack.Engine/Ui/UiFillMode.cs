namespace Eggstack.Engine.Ui;

/// <summary>How much of an image shows for its fill amount.</summary>
public enum UiFillMode
{
    /// <summary>The whole image, whatever the fill amount.</summary>
    Whole,

    /// <summary>A share of the width, from the left edge (from the right when reversed).</summary>
    Horizontal,

    /// <summary>A share of the height, from the bottom edge (from the top when reversed).</summary>
    Vertical,

    /// <summary>A pie in the image's colour swept clockwise from twelve o'clock (anticlockwise when reversed).</summary>
    Radial,
}
