using System.Numerics;

namespace Eggstack.Game.Workers.Units;

/// <summary>A worker's lane and pace, in world coordinates, as its manager hands them over.</summary>
/// <param name="LoadPoint">The lane's load point.</param>
/// <param name="UnloadPoint">The lane's unload point.</param>
/// <param name="SpeedModifier">The line-level speed factor.</param>
/// <param name="TimeToPassFullDistance">Seconds to walk the whole lane at factor 1.</param>
public readonly record struct WorkerMovementParameters(
    Vector3 LoadPoint,
    Vector3 UnloadPoint,
    float SpeedModifier,
    float TimeToPassFullDistance);
