namespace Eggstack.Engine.Rendering;

/// <summary>Which <see cref="IGraphicsBackend"/> method a <see cref="GraphicsCall"/> records.</summary>
public enum GraphicsCallKind
{
    Clear,
    FillRect,
    FillRoundedRect,
    StrokeRoundedRect,
    FillQuad,
    FillTriangle,
    FillCircle,
    StrokeCircle,
    FillEllipse,
    FillSector,
    DrawLine,
    DrawText,
    PushClip,
    PopClip,
}
