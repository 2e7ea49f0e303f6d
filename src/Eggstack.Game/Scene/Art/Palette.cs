using Eggstack.Engine.Rendering;

namespace Eggstack.Game.Scene.Art;

/// <summary>
/// The farm's one small palette. Every picture is painted from these colours and their
/// <see cref="Shade"/> (outlines) and <see cref="Light"/> (bellies, highlights) so the whole game
/// reads as one friendly cartoon. Shades are worked out the same way every time, so a skin can swap
/// a colour and its outline together.
/// </summary>
public static class Palette
{
    // Dark and light ends.
    public static readonly Rgba Ink = new(0x4A, 0x2F, 0x3B);
    public static readonly Rgba Cream = new(0xFF, 0xF4, 0xDC);
    public static readonly Rgba White = new(0xFF, 0xFF, 0xFF);

    // Sky and land.
    public static readonly Rgba SkyTop = new(0x7C, 0xC6, 0xF2);
    public static readonly Rgba Sky = new(0xA8, 0xDE, 0xF7);
    public static readonly Rgba Cloud = new(0xFF, 0xFF, 0xFF);
    public static readonly Rgba Grass = new(0x7C, 0xC9, 0x50);
    public static readonly Rgba Meadow = new(0xA6, 0xDB, 0x62);
    public static readonly Rgba Soil = new(0xD9, 0xA0, 0x66);
    public static readonly Rgba Wood = new(0xB9, 0x7A, 0x4B);
    public static readonly Rgba Stone = new(0xC4, 0xBE, 0xD6);
    public static readonly Rgba Road = new(0x6E, 0x6A, 0x80);

    // Warm accents.
    public static readonly Rgba Gold = new(0xFF, 0xC9, 0x3C);
    public static readonly Rgba Orange = new(0xFF, 0x9A, 0x3C);
    public static readonly Rgba Red = new(0xF0, 0x60, 0x5A);
    public static readonly Rgba Pink = new(0xFF, 0x8F, 0xB1);

    // Cool accents (monsters, plasma).
    public static readonly Rgba Lilac = new(0xB7, 0x9C, 0xF2);
    public static readonly Rgba Mint = new(0x7E, 0xDD, 0xC0);
    public static readonly Rgba Leaf = new(0x8F, 0xD6, 0x5E);
    public static readonly Rgba Blue = new(0x6B, 0xB8, 0xF0);
    public static readonly Rgba Plasma = new(0x9E, 0xF0, 0xFF);

    /// <summary>Soft drop shadows under things standing on the ground.</summary>
    public static readonly Rgba Shadow = new(0x4A, 0x2F, 0x3B, 0x38);

    /// <summary>Highlights: a see-through white laid over a fill.</summary>
    public static readonly Rgba Shine = new(0xFF, 0xFF, 0xFF, 0x8C);

    /// <summary>
    /// The darker tone of <paramref name="colour"/> used for its soft outline: towards the ink, not
    /// towards black, so outlines stay warm.
    /// </summary>
    public static Rgba Shade(Rgba colour) => colour.Lerp(Ink, 0.38f) with { A = colour.A };

    /// <summary>The paler tone of <paramref name="colour"/> used for bellies and lit faces.</summary>
    public static Rgba Light(Rgba colour) => colour.Lerp(White, 0.45f) with { A = colour.A };

    /// <summary><paramref name="colour"/> with the given alpha (0 to 1).</summary>
    public static Rgba Faded(Rgba colour, float alpha) => colour with { A = (byte)Math.Clamp(MathF.Round(alpha * 255f), 0f, 255f) };
}
