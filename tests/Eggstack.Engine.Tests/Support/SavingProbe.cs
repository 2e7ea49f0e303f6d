using Eggstack.Engine.Scene;

namespace Eggstack.Engine.Tests.Support;

/// <summary>A component found through <see cref="ISaveMarker"/>.</summary>
public sealed class SavingProbe : Component, ISaveMarker
{
}
