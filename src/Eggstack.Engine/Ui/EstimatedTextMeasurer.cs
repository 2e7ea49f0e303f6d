using System.Numerics;
using Eggstack.Engine.Text;

namespace Eggstack.Engine.Ui;

/// <summary>
/// Sizes text as a fixed-pitch font half as wide as it is tall, for hosts that registered no
/// measurer (the headless host's recording backend measures the same way).
/// </summary>
internal sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public static readonly EstimatedTextMeasurer Instance = new();

    private const float CharacterWidthPerFontSize = 0.5f;

    public Vector2 Measure(string text, float fontSize) => new(text.Length * fontSize * CharacterWidthPerFontSize, fontSize);
}
