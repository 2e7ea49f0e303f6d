using Eggstack.Engine.Rendering;

namespace Eggstack.Engine.Ui;

/// <summary>A named picture drawn by a function, the usual way the art layer hands the interface an icon.</summary>
public sealed class UiSprite : IUiSprite
{
    private readonly Action<DrawContext, UiRectangle, Rgba> _draw;

    /// <summary>A sprite called <paramref name="name"/> that <paramref name="draw"/> paints as (context, rectangle, tint).</summary>
    public UiSprite(string name, Action<DrawContext, UiRectangle, Rgba> draw)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(draw);
        Name = name;
        _draw = draw;
    }

    /// <summary>What the picture is called (for logs and tests).</summary>
    public string Name { get; }

    /// <inheritdoc />
    public void Draw(DrawContext context, UiRectangle rectangle, Rgba tint) => _draw(context, rectangle, tint);

    /// <inheritdoc />
    public override string ToString() => Name;
}
