namespace Eggstack.Engine.Animation;

/// <summary>The picture hung on a rig part, drawn in the part's own space.</summary>
public interface IRigAttachment
{
    /// <summary>A name for logs and tests; skins swap attachments by part, not by this name.</summary>
    string Name { get; }

    /// <summary>
    /// Draws the picture in its natural colours; the canvas applies colour swaps and tints. The picture
    /// is the same every time: painters measure an attachment once and keep its size.
    /// </summary>
    void Draw(IRigCanvas canvas);
}
