namespace Eggstack.Engine.Text;

/// <summary>Where each line sits across the label's width.</summary>
public enum TextAlignment
{
    /// <summary>Each line starts at the left edge.</summary>
    Left,
    /// <summary>Each line is centred between the edges.</summary>
    Centre,
    /// <summary>Each line ends at the right edge.</summary>
    Right,
}
