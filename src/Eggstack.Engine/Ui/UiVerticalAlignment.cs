namespace Eggstack.Engine.Ui;

/// <summary>Where a label's block of lines sits in the label's height.</summary>
public enum UiVerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
