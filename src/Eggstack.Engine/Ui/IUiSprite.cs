using Eggstack.Engine.Rendering;

namespace Eggstack.Engine.Ui;

/// <summary>
/// A picture the interface can show: an image's sprite or an inline <c>&lt;sprite=N&gt;</c> of a
/// label. Pictures are drawn in code, fitted to the rectangle they are given.
/// </summary>
public interface IUiSprite
{
    /// <summary>
    /// Draws the picture into <paramref name="rectangle"/> (the caller's own space, canvas units,
    /// y up). The context's tint is already <paramref name="tint"/>, so plain colours fade and grey
    /// by themselves; the tint is passed for pictures that choose what to draw by it.
    /// </summary>
    void Draw(DrawContext context, UiRectangle rectangle, Rgba tint);
}
