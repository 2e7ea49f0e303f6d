using System.Numerics;
using Eggstack.Engine.Rendering;

namespace Eggstack.Engine.Animation;

/// <summary>
/// Keys of a colour multiplying the part's rest colour (so a skin's colours survive a flash or a
/// fade); channels blend separately.
/// </summary>
public sealed class RigColourTimeline : RigTimeline
{
    internal RigColourTimeline(int partIndex)
        : base(partIndex, RigChannel.Colour)
    {
    }

    /// <summary>Adds a key and returns this timeline for chaining.</summary>
    public RigColourTimeline Key(float time, Rgba colour, RigInterpolation interpolation = RigInterpolation.Linear)
    {
        AddKey(time, new Vector4(colour.R, colour.G, colour.B, colour.A), interpolation);
        return this;
    }

    internal static Rgba ToColour(Vector4 value) => new(ToByte(value.X), ToByte(value.Y), ToByte(value.Z), ToByte(value.W));

    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel), 0f, 255f);
}
