using System.Numerics;

namespace Eggstack.Engine.Animation;

/// <summary>Keys that show or hide a part's attachment; always stepped.</summary>
public sealed class RigVisibilityTimeline : RigTimeline
{
    internal RigVisibilityTimeline(int partIndex)
        : base(partIndex, RigChannel.Visibility)
    {
    }

    /// <summary>Adds a key and returns this timeline for chaining.</summary>
    public RigVisibilityTimeline Key(float time, bool visible)
    {
        AddKey(time, new Vector4(visible ? 1f : 0f, 0f, 0f, 0f), RigInterpolation.Stepped);
        return this;
    }

    internal static bool ToVisible(Vector4 value) => value.X >= 0.5f;
}
