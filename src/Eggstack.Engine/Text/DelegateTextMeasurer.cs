using System.Numerics;

namespace Eggstack.Engine.Text;

/// <summary>Adapts a measuring function (for example a graphics backend's MeasureText) to <see cref="ITextMeasurer"/>.</summary>
public sealed class DelegateTextMeasurer : ITextMeasurer
{
    private readonly Func<string, float, Vector2> _measure;

    /// <summary>Wraps <paramref name="measure"/>, called as (text, fontSize).</summary>
    public DelegateTextMeasurer(Func<string, float, Vector2> measure)
    {
        ArgumentNullException.ThrowIfNull(measure);
        _measure = measure;
    }

    /// <inheritdoc />
    public Vector2 Measure(string text, float fontSize) => _measure(text, fontSize);
}
