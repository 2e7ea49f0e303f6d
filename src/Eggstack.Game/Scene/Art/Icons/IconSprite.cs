using Eggstack.Engine.Animation;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Ui;

namespace Eggstack.Game.Scene.Art.Icons;

/// <summary>One interface icon as an interface sprite, painted square in the middle of the rectangle it is given.</summary>
public sealed class IconSprite : IUiSprite
{
    /// <summary>The icon of sprite number <paramref name="sprite"/> (see <see cref="InterfaceIcons"/>).</summary>
    public IconSprite(int sprite, string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (sprite < 0 || sprite >= InterfaceIcons.Count)
            throw new ArgumentOutOfRangeException(nameof(sprite), sprite, $"The interface has icons 0 to {InterfaceIcons.Count - 1}.");
        Sprite = sprite;
        Name = name;
    }

    /// <summary>The icon's number, as in "&lt;sprite=N&gt;".</summary>
    public int Sprite { get; }

    public string Name { get; }

    // The icons are shared by every scene and scenes may draw on several threads at once: a canvas per draw.
    public void Draw(DrawContext context, UiRectangle rectangle, Rgba tint) =>
        InterfaceIcons.Draw(Sprite, new DrawContextRigCanvas { Context = context }, rectangle.Centre, MathF.Min(rectangle.Width, rectangle.Height));

    public override string ToString() => Name;
}
