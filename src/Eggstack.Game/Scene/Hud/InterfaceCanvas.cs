using Eggstack.Engine.Animation;
using Eggstack.Engine.Rendering;
using Eggstack.Game.Scene.Art;

namespace Eggstack.Game.Scene.Hud;

/// <summary>Lets the house brush paint interface pictures through the draw context they are handed.</summary>
internal static class InterfaceCanvas
{
    // One per thread: every host draws on its own thread (tests run several hosts at once).
    [ThreadStatic]
    private static ContextCanvas? _canvas;

    /// <summary>This thread's brush canvas, painting into <paramref name="context"/> until the next call.</summary>
    public static IRigCanvas On(DrawContext context)
    {
        ContextCanvas canvas = _canvas ??= new ContextCanvas();
        canvas.Context = context;
        return canvas;
    }
}
