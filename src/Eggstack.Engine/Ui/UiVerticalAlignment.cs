namespace Eggstack.Engine.Ui;

/// <summary>Where a label's block of lines sits in the label's height.</summary>
public enum UiVerticalAlignment
{
    /// <summary>The first line touches the top edge.</summary>
    Top,

    /// <summary>The block is centred in the height.</summary>
    Middle,

    /// <summary>The last line touches the bottom edge.</summary>
    Bottom,
}
