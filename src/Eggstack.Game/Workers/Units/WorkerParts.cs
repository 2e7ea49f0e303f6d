using Eggstack.Engine.Scene;

namespace Eggstack.Game.Workers.Units;

/// <summary>The message for a worker template that lacks one of the parts a worker is made of.</summary>
internal static class WorkerParts
{
    public static InvalidOperationException Missing(Component part, string needed) =>
        new($"{part} needs a {needed} on the same object; the worker template is incomplete.");
}
