namespace Eggstack.Engine.Rendering;

/// <summary>
/// Which <see cref="IGraphicsBackend"/> method a <see cref="GraphicsCall"/> records, and so which of
/// its fields are filled: each kind lists them; every drawing call also holds its colour.
/// </summary>
public enum GraphicsCallKind
{
    /// <summary><see cref="IGraphicsBackend.Clear"/>: only the colour.</summary>
    Clear,
    /// <summary><see cref="IGraphicsBackend.FillRect"/>: the top-left corner and size.</summary>
    FillRect,
    /// <summary><see cref="IGraphicsBackend.FillRoundedRect"/>: the top-left corner, size and corner radius.</summary>
    FillRoundedRect,
    /// <summary><see cref="IGraphicsBackend.StrokeRoundedRect"/>: as a filled one, plus the thickness.</summary>
    StrokeRoundedRect,
    /// <summary><see cref="IGraphicsBackend.FillQuad"/>: the four corners in <see cref="GraphicsCall.Points"/>, the first also as the position.</summary>
    FillQuad,
    /// <summary><see cref="IGraphicsBackend.FillTriangle"/>: the three corners in <see cref="GraphicsCall.Points"/>, the first also as the position.</summary>
    FillTriangle,
    /// <summary><see cref="IGraphicsBackend.FillCircle"/>: the centre and radius.</summary>
    FillCircle,
    /// <summary><see cref="IGraphicsBackend.StrokeCircle"/>: the centre, radius and thickness.</summary>
    StrokeCircle,
    /// <summary><see cref="IGraphicsBackend.FillEllipse"/>: the centre, with the two radii as the size.</summary>
    FillEllipse,
    /// <summary><see cref="IGraphicsBackend.FillSector"/>: the centre, radius and the two angles.</summary>
    FillSector,
    /// <summary><see cref="IGraphicsBackend.DrawLine"/>: the start as the position, the end as the size, and the thickness.</summary>
    DrawLine,
    /// <summary><see cref="IGraphicsBackend.DrawText"/>: the top-left corner, the measured size, the text and font size.</summary>
    DrawText,
    /// <summary><see cref="IGraphicsBackend.PushClip"/>: the clip rectangle's top-left corner and size.</summary>
    PushClip,
    /// <summary><see cref="IGraphicsBackend.PopClip"/>: no fields.</summary>
    PopClip,
}
