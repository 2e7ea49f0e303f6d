using System.Numerics;

namespace Eggstack.Engine.Animation;

/// <summary>
/// The keys of one channel of one part within an animation, sorted by time. Before the first key
/// the first value holds, after the last key the last value holds.
/// </summary>
public abstract class RigTimeline
{
    private readonly List<RigKey> _keys = [];

    private protected RigTimeline(int partIndex, RigChannel channel)
    {
        PartIndex = partIndex;
        Channel = channel;
    }

    /// <summary>Index of the driven part in <see cref="RigData.Parts"/>.</summary>
    public int PartIndex { get; }

    /// <summary>The property of the part this timeline drives.</summary>
    public RigChannel Channel { get; }

    /// <summary>Number of keys; a timeline without keys changes nothing.</summary>
    public int KeyCount => _keys.Count;

    /// <summary>Time of the last key, 0 when there is none.</summary>
    public float EndTime => _keys.Count == 0 ? 0f : _keys[^1].Time;

    /// <summary>
    /// Adds a key, keeping the keys in time order. A key at the same time as an earlier one goes after
    /// it, so two keys at one time make an instant jump.
    /// </summary>
    private protected void AddKey(float time, Vector4 value, RigInterpolation interpolation)
    {
        if (!float.IsFinite(time) || time < 0f)
            throw new ArgumentOutOfRangeException(nameof(time), time, "A key's time must be a finite number of seconds, zero or more.");
        int at = _keys.Count;
        while (at > 0 && _keys[at - 1].Time > time)
            at--;
        _keys.Insert(at, new RigKey(time, value, interpolation));
    }

    /// <summary>The channel's raw value at <paramref name="time"/>; needs at least one key.</summary>
    internal Vector4 Sample(float time)
    {
        int last = _keys.Count - 1;
        if (time <= _keys[0].Time)
            return _keys[0].Value;
        if (time >= _keys[last].Time)
            return _keys[last].Value;

        // Find the segment with keys[lo].Time <= time < keys[hi].Time.
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_keys[mid].Time <= time)
                lo = mid;
            else
                hi = mid;
        }

        RigKey from = _keys[lo];
        RigKey to = _keys[lo + 1];
        if (from.Interpolation == RigInterpolation.Stepped)
            return from.Value;
        float t = (time - from.Time) / (to.Time - from.Time);
        return Vector4.Lerp(from.Value, to.Value, t);
    }
}
