using System.Numerics;

namespace Eggstack.Engine.Animation;

/// <summary>
/// Keys of a two-component value: for <see cref="RigChannel.Translation"/> an offset added to the
/// part's rest position, for <see cref="RigChannel.Scale"/> a factor multiplying its rest scale.
/// </summary>
public sealed class RigVectorTimeline : RigTimeline
{
    internal RigVectorTimeline(int partIndex, RigChannel channel)
        : base(partIndex, channel)
    {
    }

    /// <summary>Adds a key and returns this timeline for chaining.</summary>
    public RigVectorTimeline Key(float time, Vector2 value, RigInterpolation interpolation = RigInterpolation.Linear)
    {
        AddKey(time, new Vector4(value, 0f, 0f), interpolation);
        return this;
    }
}
