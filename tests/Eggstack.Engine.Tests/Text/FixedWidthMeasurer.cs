using System.Numerics;
using Eggstack.Engine.Text;

namespace Eggstack.Engine.Tests.Text;

/// <summary>Every character is half the font size wide and the font size tall; counts its calls.</summary>
internal sealed class FixedWidthMeasurer : ITextMeasurer
{
    public int Calls { get; private set; }

    public Vector2 Measure(string text, float fontSize)
    {
        Calls++;
        return new Vector2(text.Length * fontSize / 2f, fontSize);
    }
}
