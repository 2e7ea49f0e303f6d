namespace Eggstack.Engine.Text;

/// <summary>Where each line sits across the label's width.</summary>
public enum TextAlignment
{
    Left,
    Centre,
    Right,
}
