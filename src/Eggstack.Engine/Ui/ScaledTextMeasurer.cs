using System.Numerics;
using Eggstack.Engine.Text;

namespace Eggstack.Engine.Ui;

/// <summary>
/// Measures text in canvas units at the pixel size it is drawn at: fonts do not scale exactly, so a
/// layout measured at the canvas-unit size would space the drawn pieces too widely or too tightly.
/// </summary>
internal sealed class ScaledTextMeasurer(ITextMeasurer pixels, float pixelsPerUnit) : ITextMeasurer
{
    public ITextMeasurer Pixels { get; } = pixels;

    public float PixelsPerUnit { get; } = pixelsPerUnit;

    public Vector2 Measure(string text, float fontSize) => Pixels.Measure(text, fontSize * PixelsPerUnit) / PixelsPerUnit;
}
