using System.Numerics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Text;

namespace Eggstack.Engine.Ui;

/// <summary>
/// Rich text in its object's rectangle: <c>&lt;sprite=N&gt;</c>, <c>&lt;size=N%&gt;</c>,
/// <c>&lt;voffset=Nem&gt;</c>, <c>&lt;color=…&gt;</c> and <c>&lt;br&gt;</c>, wrapped at the
/// rectangle's width (unless <see cref="Wrap"/> is off) and aligned in it. With
/// <see cref="AutoShrink"/> the font shrinks, down to <see cref="MinFontSize"/>, until the text
/// fits the rectangle. Inline sprites come from <see cref="Sprites"/>, else the canvas's table.
/// Sizes are canvas units. An <see cref="OutlineColour"/> draws the text again behind itself as an
/// outline. A label does not catch taps unless told to.
/// </summary>
public sealed partial class UiLabel : UiElement
{
    private readonly RichTextBlock _block = new();
    private float _fontSize = 48f;
    private float _minFontSize = 16f;
    private float _lineSpacing = 1f;
    private float _outlineWidth;

    // The outline is the text again behind it, once toward each corner.
    private static readonly Vector2[] OutlineDirections = [new(-1f, 1f), new(1f, 1f), new(-1f, -1f), new(1f, -1f)];

    /// <summary>A label that lets taps through to what lies beneath (a button's image, usually).</summary>
    public UiLabel() => RaycastTarget = false;

    /// <summary>The tagged text.</summary>
    public string Text
    {
        get => _block.Text;
        set => _block.Text = value;
    }

    /// <summary>Font size in canvas units (48 by default); size tags scale it.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => _fontSize = RequireSize(value, nameof(value));
    }

    /// <summary>The smallest size <see cref="AutoShrink"/> goes down to.</summary>
    public float MinFontSize
    {
        get => _minFontSize;
        set => _minFontSize = RequireSize(value, nameof(value));
    }

    /// <summary>Colour of text outside colour tags.</summary>
    public Rgba Colour { get; set; } = Rgba.White;

    /// <summary>Placement of each line across the rectangle (centred by default).</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Centre;

    /// <summary>Placement of the block of lines in the rectangle's height (the middle by default).</summary>
    public UiVerticalAlignment VerticalAlignment { get; set; } = UiVerticalAlignment.Middle;

    /// <summary>Whether lines break at spaces to stay within the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Whether the font shrinks until the text fits the rectangle.</summary>
    public bool AutoShrink { get; set; }

    /// <summary>Line height as a multiple of the tallest piece of the line.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => _lineSpacing = RequireSize(value, nameof(value));
    }

    /// <summary>
    /// Colour of an outline drawn behind the text and its sprites, so light text reads on any ground;
    /// transparent (the default) draws none.
    /// </summary>
    public Rgba OutlineColour { get; set; }

    /// <summary>How far the outline reaches out from the text, in canvas units (0, the default, draws none).</summary>
    public float OutlineWidth
    {
        get => _outlineWidth;
        set => _outlineWidth = value >= 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "An outline's width must be finite and not negative.");
    }

    /// <summary>Shifts the whole outline, in canvas units (down, say, for light from above).</summary>
    public Vector2 OutlineOffset { get; set; }

    /// <summary>This label's own inline sprites; null uses the canvas's table.</summary>
    public UiSpriteAtlas? Sprites { get; set; }

    /// <summary>
    /// The text laid out in the label's current rectangle with the scene's text measurer (a
    /// fixed-pitch estimate when the host registered none), as it would be drawn.
    /// </summary>
    public TextLayout GetLayout()
    {
        Vector2 box = UiLayout.Resolve(Owner, out UiNode node) ? node.Rect.Size : Vector2.Zero;
        return LayoutFor(box, UiScreen.For(Scene).TextMeasurer);
    }

    /// <summary>The font size the label is drawn at in its current rectangle: <see cref="FontSize"/>, or less when shrunk to fit.</summary>
    public float FittedFontSize
    {
        get
        {
            GetLayout();
            return _lastFontSize;
        }
    }

    /// <inheritdoc />
    public override void Draw(UiPainter painter, UiRectangle rectangle)
    {
        TextLayout layout = LayoutFor(rectangle.Size, painter.TextMeasurer);
        if (layout.Pieces.Count == 0)
            return;
        float top = VerticalAlignment switch
        {
            UiVerticalAlignment.Top => rectangle.Max.Y,
            UiVerticalAlignment.Bottom => rectangle.Min.Y + layout.Size.Y,
            _ => rectangle.Centre.Y + layout.Size.Y * 0.5f,
        };
        var origin = new Vector2(rectangle.Min.X, top);
        if (OutlineColour.A > 0 && OutlineWidth > 0f)
        {
            for (int i = 0; i < OutlineDirections.Length; i++)
                DrawPieces(painter, layout, origin + OutlineOffset + OutlineDirections[i] * OutlineWidth, OutlineColour);
        }
        DrawPieces(painter, layout, origin, null);
    }

    // Each piece at its place from the block's top-left corner, in its own colour or all in one.
    private void DrawPieces(UiPainter painter, TextLayout layout, Vector2 origin, Rgba? colour)
    {
        UiSpriteAtlas? sprites = Sprites ?? painter.Canvas.Sprites;
        DrawContext context = painter.Context;
        IReadOnlyList<TextPiece> pieces = layout.Pieces;
        for (int i = 0; i < pieces.Count; i++)
        {
            TextPiece piece = pieces[i];
            var topLeft = new Vector2(origin.X + piece.Position.X, origin.Y - piece.Position.Y);
            if (piece.Kind == TextPieceKind.Text)
            {
                context.DrawText(piece.Text, topLeft, piece.FontSize, colour ?? piece.Colour, new Vector2(0f, 1f));
                continue;
            }
            if (sprites?[piece.SpriteIndex] is not { } sprite)
                continue;
            Rgba tint = painter.Tint.Multiply(colour ?? piece.Colour);
            context.Tint = tint;
            sprite.Draw(context, new UiRectangle(topLeft with { Y = topLeft.Y - piece.Size.Y }, piece.Size), tint);
            context.Tint = painter.Tint;
        }
    }

    private static float RequireSize(float value, string name)
    {
        if (!(value > 0f) || !float.IsFinite(value))
            throw new ArgumentOutOfRangeException(name, value, "A label's sizes must be positive and finite.");
        return value;
    }
}
