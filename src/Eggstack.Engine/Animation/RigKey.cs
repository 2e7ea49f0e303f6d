using System.Numerics;

namespace Eggstack.Engine.Animation;

/// <summary>One key of a timeline; every channel's value fits in four floats so one sampler serves all.</summary>
internal readonly record struct RigKey(float Time, Vector4 Value, RigInterpolation Interpolation);
