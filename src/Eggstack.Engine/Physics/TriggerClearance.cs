using System.Numerics;
using Eggstack.Engine.Scene;

namespace Eggstack.Engine.Physics;

/// <summary>
/// What a plain collider knows of being clear of every trigger: a region round it that met none
/// while the triggers stood as the world's stamp says. While the stamp holds, the collider's bounds
/// inside that region cannot meet a trigger. Cheaper still, while its transform has only been moved
/// by position since the bounds were last checked, its shape has only moved with the translation,
/// so a drift of the translation below <see cref="_slack"/> keeps the bounds inside without working
/// them out.
/// </summary>
internal struct TriggerClearance
{
    // Rounding of the shape's figures against its moved translation, as a share of their size: a
    // few units in the last place of a float, with a wide margin.
    private const float RoundingShare = 1e-5f;

    private long _stamp;
    private Bounds2D _region;
    private Vector2 _anchor;
    private float _slack;
    private int _rebuilds;

    /// <summary>Forgets the clearance: the next step looks for triggers afresh.</summary>
    public void End() => _stamp = 0;

    /// <summary>True when the clearance still holds for the transform's translation alone.</summary>
    public readonly bool HoldsByTranslation(long stamp, Transform2D transform)
    {
        if (stamp != _stamp)
            return false;
        // The translation first: bringing the world values up to date may rebuild them whole.
        Vector2 drift = transform.WorldTranslation - _anchor;
        if (transform.RebuildCount != _rebuilds)
            return false;
        // Written so that a NaN never holds.
        return MathF.Abs(drift.X) <= _slack && MathF.Abs(drift.Y) <= _slack;
    }

    /// <summary>True when <paramref name="bounds"/>, worked out now, still lie in the region; the translation is taken again as the anchor.</summary>
    public bool HoldsFor(long stamp, Bounds2D bounds, Transform2D transform)
    {
        if (stamp != _stamp || !_region.Contains(bounds))
            return false;
        Anchor(bounds, transform);
        return true;
    }

    /// <summary>Starts a clearance: <paramref name="region"/>, round <paramref name="bounds"/>, met no trigger.</summary>
    public void Start(long stamp, Bounds2D bounds, Bounds2D region, Transform2D transform)
    {
        _stamp = stamp;
        _region = region;
        Anchor(bounds, transform);
    }

    private void Anchor(Bounds2D bounds, Transform2D transform)
    {
        _anchor = transform.WorldTranslation;
        _rebuilds = transform.RebuildCount;
        float room = MathF.Min(
            MathF.Min(bounds.Min.X - _region.Min.X, bounds.Min.Y - _region.Min.Y),
            MathF.Min(_region.Max.X - bounds.Max.X, _region.Max.Y - bounds.Max.Y));
        Vector2 size = Vector2.Max(Vector2.Abs(_region.Min), Vector2.Abs(_region.Max));
        float rounding = MathF.Max(MathF.Max(size.X, size.Y), MathF.Max(MathF.Abs(_anchor.X), MathF.Abs(_anchor.Y))) * RoundingShare;
        // Half the room, less the rounding; none at all when that leaves nothing (or a NaN).
        _slack = room * 0.5f - rounding;
        if (!(_slack > 0f))
            _slack = -1f;
    }
}
