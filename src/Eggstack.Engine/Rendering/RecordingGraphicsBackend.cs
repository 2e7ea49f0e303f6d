using System.Numerics;

namespace Eggstack.Engine.Rendering;

/// <summary>
/// A drawing surface that only writes down what it was asked to draw, for tests. Text is measured
/// as a fixed-pitch font: each character is <see cref="CharacterWidthPerFontSize"/> × size wide.
/// </summary>
public sealed class RecordingGraphicsBackend : IGraphicsBackend
{
    /// <summary>Width of one character as a share of the font size.</summary>
    public const float CharacterWidthPerFontSize = 0.5f;

    private readonly List<GraphicsCall> _calls = [];
    private int _clipDepth;

    /// <summary>A surface of <paramref name="screenSize"/> pixels (1080 × 1920 by default).</summary>
    public RecordingGraphicsBackend(Vector2? screenSize = null)
    {
        ScreenSize = screenSize ?? new Vector2(1080f, 1920f);
    }

    /// <inheritdoc />
    public Vector2 ScreenSize { get; set; }

    /// <summary>The calls since the last <see cref="Reset"/>, in order.</summary>
    public IReadOnlyList<GraphicsCall> Calls => _calls;

    /// <summary>Clip rectangles pushed and not yet popped.</summary>
    public int ClipDepth => _clipDepth;

    /// <summary>The texts drawn since the last <see cref="Reset"/>, in order.</summary>
    public IReadOnlyList<string> Texts => _calls.Where(c => c.Kind == GraphicsCallKind.DrawText).Select(c => c.Text!).ToArray();

    /// <summary>Forgets the recorded calls (the host does this before each render of a headless frame).</summary>
    public void Reset()
    {
        _calls.Clear();
        _clipDepth = 0;
    }

    /// <inheritdoc />
    public void Clear(Rgba colour) => _calls.Add(new GraphicsCall(GraphicsCallKind.Clear, Colour: colour));

    /// <inheritdoc />
    public void FillRect(Vector2 topLeft, Vector2 size, Rgba colour) =>
        _calls.Add(new GraphicsCall(GraphicsCallKind.FillRect, topLeft, size, colour));

    /// <inheritdoc />
    public void FillRoundedRect(Vector2 topLeft, Vector2 size, float cornerRadius, Rgba colour) =>
        _calls.Add(new GraphicsCall(GraphicsCallKind.FillRoundedRect, topLeft, size, colour, Radius: cornerRadius));

    /// <inheritdoc />
    public void StrokeRoundedRect(Vector2 topLeft, Vector2 size, float cornerRadius, float thickness, Rgba colour) =>
        _calls.Add(new GraphicsCall(GraphicsCallKind.StrokeRoundedRect, topLeft, size, colour, Radius: cornerRadius, Thickness: thickness));

    /// <inheritdoc />
    public void FillQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Rgba colour) =>
        _calls.Add(new GraphicsCall(GraphicsCallKind.FillQuad, a, Colour: colour, Points: [a, b, c, d]));

    /// <inheritdoc />
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Rgba colour) =>
        _calls.Add(new GraphicsCall(GraphicsCallKind.FillTriangle, a, Colour: colour, Points: [a, b, c]));

    /// <inheritdoc />
    public void FillCircle(Vector2 centre, float radius, Rgba colour) =>
        _calls.Add(new GraphicsCall(GraphicsCallKind.FillCircle, centre, Colour: colour, Radius: radius));

    /// <inheritdoc />
    public void StrokeCircle(Vector2 centre, float radius, float thickness, Rgba colour) =>
        _calls.Add(new GraphicsCall(GraphicsCallKind.StrokeCircle, centre, Colour: colour, Radius: radius, Thickness: thickness));

    /// <inheritdoc />
    public void FillEllipse(Vector2 centre, Vector2 radii, Rgba colour) =>
        _calls.Add(new GraphicsCall(GraphicsCallKind.FillEllipse, centre, radii, colour));

    /// <inheritdoc />
    public void FillSector(Vector2 centre, float radius, float startDegrees, float endDegrees, Rgba colour) =>
        _calls.Add(new GraphicsCall(GraphicsCallKind.FillSector, centre, Colour: colour, Radius: radius, StartDegrees: startDegrees, EndDegrees: endDegrees));

    /// <inheritdoc />
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Rgba colour) =>
        _calls.Add(new GraphicsCall(GraphicsCallKind.DrawLine, from, to, colour, Thickness: thickness));

    /// <inheritdoc />
    public void DrawText(string text, Vector2 topLeft, float fontSize, Rgba colour) =>
        _calls.Add(new GraphicsCall(GraphicsCallKind.DrawText, topLeft, MeasureText(text, fontSize), colour, Text: text, FontSize: fontSize));

    /// <inheritdoc />
    public Vector2 MeasureText(string text, float fontSize) =>
        new(text.Length * fontSize * CharacterWidthPerFontSize, fontSize);

    /// <inheritdoc />
    public void PushClip(Vector2 topLeft, Vector2 size)
    {
        _clipDepth++;
        _calls.Add(new GraphicsCall(GraphicsCallKind.PushClip, topLeft, size));
    }

    /// <inheritdoc />
    public void PopClip()
    {
        if (_clipDepth == 0)
            throw new InvalidOperationException("PopClip without a matching PushClip.");
        _clipDepth--;
        _calls.Add(new GraphicsCall(GraphicsCallKind.PopClip));
    }
}
