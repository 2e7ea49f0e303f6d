using Eggstack.Engine.Animation;
using Eggstack.Engine.Rendering;

namespace Eggstack.Game.Scene.Hud;

/// <summary>Lets the house brush paint interface pictures through the draw context they are handed.</summary>
internal static class InterfaceCanvas
{
    /// <summary>
    /// A brush canvas painting into <paramref name="context"/>, new for each call: the interface
    /// pictures are shared by every scene, and scenes may draw on several threads at once.
    /// </summary>
    public static IRigCanvas On(DrawContext context) => new DrawContextRigCanvas { Context = context };
}
