using Eggstack.Engine.Rendering;
using Eggstack.Game.Scene.Art;

namespace Eggstack.Game.Scene.Hud;

/// <summary>The interface's colours and its few recurring measures, in canvas units (1080 × 1920 reference).</summary>
internal static class HudStyle
{
    public static readonly Rgba Bar = Palette.Cream;
    public static readonly Rgba Text = Palette.Ink;
    public static readonly Rgba LightText = Palette.White;
    public static readonly Rgba Badge = Palette.Gold;
    public static readonly Rgba Pill = Palette.White;
    public static readonly Rgba Track = new(0xE8, 0xDC, 0xC4);
    public static readonly Rgba Progress = Palette.Leaf;
    public static readonly Rgba Multiplier = Palette.Mint;
    public static readonly Rgba Action = Palette.Orange;
    public static readonly Rgba Plain = Palette.Leaf;
    public static readonly Rgba Advert = Palette.Blue;

    /// <summary>The softer ink of a figure's name beside or above the figure.</summary>
    public static readonly Rgba Caption = Palette.Shade(Bar).Lerp(Text, 0.6f);

    /// <summary>The green of what the next level adds, and of the button that buys it.</summary>
    public static readonly Rgba Gain = new(0x5C, 0xB8, 0x3C);
    public static readonly Rgba Backdrop = new(0x2A, 0x1A, 0x30, 0x96);
    public static readonly Rgba Shadow = Palette.Shadow;

    /// <summary>What a switched-off control is drawn through: see-through, so it fades into what lies behind.</summary>
    public static readonly Rgba Faded = new(255, 255, 255, 110);

    /// <summary>Width of the soft outline around panels and buttons.</summary>
    public const float Outline = 6f;

    /// <summary>How much deeper a button's lip is than its outline at the bottom.</summary>
    public const float ButtonLip = 10f;

    /// <summary>The least a small text may shrink to, in canvas units: at least <see cref="SmallestScreen.SmallestTextPixels"/> in the smallest window.</summary>
    public const float SmallestFontSize = 34f;
}
