using System.Numerics;

namespace Eggstack.Engine.Ads;

/// <summary>Where the parts of the ad overlay go in a window of a given size (pixels, y down).</summary>
internal readonly record struct AdOverlayLayout(float Unit, Vector2 CardTopLeft, Vector2 CardSize, Vector2 CloseTopLeft, Vector2 CloseSize)
{
    /// <summary>Smallest close control, so it stays easy to hit in a small window.</summary>
    private const float MinCloseSize = 32f;

    /// <param name="screen">Window size.</param>
    /// <param name="closeLabelWidth">Width of the close control's label; 0 while it is only a cross.</param>
    public static AdOverlayLayout For(Vector2 screen, float closeLabelWidth)
    {
        float unit = MathF.Min(screen.X, screen.Y) / 100f;
        float margin = 4f * unit;
        float closeSide = MathF.Max(MinCloseSize, 9f * unit);
        var closeSize = new Vector2(closeLabelWidth > 0 ? closeLabelWidth + 1.5f * closeSide : closeSide, closeSide);
        var closeTopLeft = new Vector2(screen.X - margin - closeSize.X, margin);

        // A portrait card, kept clear of the close control's row.
        float cardTop = margin + closeSide + margin;
        float cardWidth = MathF.Max(0, MathF.Min(screen.X - 2f * margin, (screen.Y - cardTop - margin) / 1.3f));
        var cardSize = new Vector2(cardWidth, cardWidth * 1.3f);
        var cardTopLeft = new Vector2((screen.X - cardWidth) / 2f, cardTop + MathF.Max(0, (screen.Y - cardTop - margin - cardSize.Y) / 2f));
        return new AdOverlayLayout(unit, cardTopLeft, cardSize, closeTopLeft, closeSize);
    }

    public Vector2 CardCentre => CardTopLeft + CardSize / 2f;

    public bool CloseContains(Vector2 point) =>
        point.X >= CloseTopLeft.X && point.X <= CloseTopLeft.X + CloseSize.X &&
        point.Y >= CloseTopLeft.Y && point.Y <= CloseTopLeft.Y + CloseSize.Y;
}
