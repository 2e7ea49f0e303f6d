namespace Eggstack.Engine.Animation;

/// <summary>Which property of a part a timeline drives.</summary>
public enum RigChannel
{
    /// <summary>Degrees added to the part's rest rotation.</summary>
    Rotation,

    /// <summary>An offset added to the part's rest position.</summary>
    Translation,

    /// <summary>A factor multiplying the part's rest scale.</summary>
    Scale,

    /// <summary>A colour multiplying the part's rest colour (white leaves it alone).</summary>
    Colour,

    /// <summary>Whether the part's attachment is drawn.</summary>
    Visibility,
}
