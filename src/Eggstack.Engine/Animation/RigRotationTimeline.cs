using System.Numerics;

namespace Eggstack.Engine.Animation;

/// <summary>Keys of degrees added to a part's rest rotation (counter-clockwise positive), blended as written.</summary>
public sealed class RigRotationTimeline : RigTimeline
{
    internal RigRotationTimeline(int partIndex)
        : base(partIndex, RigChannel.Rotation)
    {
    }

    /// <summary>Adds a key and returns this timeline for chaining.</summary>
    public RigRotationTimeline Key(float time, float degrees, RigInterpolation interpolation = RigInterpolation.Linear)
    {
        AddKey(time, new Vector4(degrees, 0f, 0f, 0f), interpolation);
        return this;
    }
}
