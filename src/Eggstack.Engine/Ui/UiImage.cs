using System.Numerics;
using Eggstack.Engine.Rendering;

namespace Eggstack.Engine.Ui;

/// <summary>
/// A picture or a plain (optionally rounded) colour filling its object's rectangle, of which a
/// share can be shown: a progress bar is an image with a horizontal fill. A horizontal or vertical
/// fill cuts the picture off at the fill line; a radial fill shows a pie of <see cref="Colour"/>
/// over the rectangle instead of the picture. An image catches taps unless told otherwise, even
/// where it is transparent.
/// </summary>
public sealed class UiImage : UiElement
{
    private float _fillAmount = 1f;
    private float _cornerRadius;

    /// <summary>The picture; null draws a plain rectangle of <see cref="Colour"/>.</summary>
    public IUiSprite? Sprite { get; set; }

    /// <summary>The rectangle's colour, or the tint of the picture (white leaves it as drawn).</summary>
    public Rgba Colour { get; set; } = Rgba.White;

    /// <summary>Rounding of a plain rectangle's corners, in canvas units.</summary>
    public float CornerRadius
    {
        get => _cornerRadius;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A corner radius is a finite distance, not negative.");
            _cornerRadius = value;
        }
    }

    /// <summary>Which share of the image the fill amount shows (the whole image by default).</summary>
    public UiFillMode FillMode { get; set; } = UiFillMode.Whole;

    /// <summary>Fill from the other side: the right, the top, or anticlockwise.</summary>
    public bool FillReversed { get; set; }

    /// <summary>The share shown under a fill mode, kept between 0 and 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            if (float.IsNaN(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A fill amount must be a number between 0 and 1.");
            _fillAmount = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <inheritdoc />
    public override void Draw(UiPainter painter, UiRectangle rectangle)
    {
        // A clear plain image is only there to catch taps.
        if (Sprite is null && Colour.A == 0)
            return;
        if (FillMode == UiFillMode.Whole || _fillAmount >= 1f)
        {
            DrawWhole(painter, rectangle);
            return;
        }
        if (_fillAmount <= 0f)
            return;
        if (FillMode == UiFillMode.Radial)
        {
            painter.PushClip(rectangle);
            DrawPie(painter, rectangle);
        }
        else
        {
            painter.PushClip(FilledPart(rectangle));
            DrawWhole(painter, rectangle);
        }
        painter.PopClip();
    }

    /// <summary>The part of <paramref name="rectangle"/> a horizontal or vertical fill shows.</summary>
    public UiRectangle FilledPart(UiRectangle rectangle)
    {
        Vector2 size = FillMode == UiFillMode.Vertical
            ? rectangle.Size with { Y = rectangle.Height * _fillAmount }
            : rectangle.Size with { X = rectangle.Width * _fillAmount };
        Vector2 min = FillReversed ? rectangle.Max - size : rectangle.Min;
        return new UiRectangle(min, size);
    }

    private void DrawWhole(UiPainter painter, UiRectangle rectangle)
    {
        DrawContext context = painter.Context;
        if (Sprite is { } sprite)
        {
            Rgba tint = painter.Tint.Multiply(Colour);
            context.Tint = tint;
            sprite.Draw(context, rectangle, tint);
            context.Tint = painter.Tint;
        }
        else if (_cornerRadius > 0f)
        {
            context.FillRoundedRect(rectangle.Centre, rectangle.Size, _cornerRadius, Colour);
        }
        else
        {
            context.FillRect(rectangle.Centre, rectangle.Size, Colour);
        }
    }

    private void DrawPie(UiPainter painter, UiRectangle rectangle)
    {
        // A radius to the corners, cut to the rectangle by the clip, sweeps every point of it.
        float sweep = 360f * _fillAmount;
        float radius = rectangle.Size.Length() * 0.5f;
        (float start, float end) = FillReversed ? (90f, 90f + sweep) : (90f - sweep, 90f);
        painter.Context.FillSector(rectangle.Centre, radius, start, end, Colour);
    }
}
