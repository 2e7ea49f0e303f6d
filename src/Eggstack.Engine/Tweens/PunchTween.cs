using System.Numerics;

namespace Eggstack.Engine.Tweens;

/// <summary>
/// Knocks a vector (a position or a scale) towards an offset and lets it swing back and forth
/// with shrinking swings until it rests exactly where it started.
/// </summary>
public sealed class PunchTween : Tween
{
    private readonly Func<Vector3> _get;
    private readonly Action<Vector3> _set;
    private readonly int _swings;
    private Vector3 _origin;

    internal PunchTween(Func<Vector3> get, Action<Vector3> set, Vector3 punch, float duration, float vibrato, float elasticity)
        : base(duration)
    {
        ArgumentNullException.ThrowIfNull(get);
        ArgumentNullException.ThrowIfNull(set);
        if (!float.IsFinite(vibrato) || vibrato < 0f)
            throw new ArgumentOutOfRangeException(nameof(vibrato), vibrato, "Vibrato must be finite and not negative.");
        if (float.IsNaN(elasticity))
            throw new ArgumentOutOfRangeException(nameof(elasticity), elasticity, "Elasticity must be a number.");
        _get = get;
        _set = set;
        Impulse = punch;
        Elasticity = Math.Clamp(elasticity, 0f, 1f);
        _swings = Math.Max(1, (int)Math.Round(vibrato * duration, MidpointRounding.AwayFromZero));
    }

    /// <summary>The offset of the first, largest swing.</summary>
    public Vector3 Impulse { get; }

    /// <summary>How far the back swings go, 0 (never past the start) to 1 (as far as the forward ones); values outside are clamped.</summary>
    public float Elasticity { get; }

    /// <summary>Half swings (forward or back) over the whole tween: vibrato (swings per second) times the duration, at least one.</summary>
    public int HalfSwings => _swings;

    /// <summary>
    /// The punch's share (-1..1) at <paramref name="progress"/>: half swing k of n is a sine hump
    /// of height (n - k) / n, forward on even k and back, scaled by the elasticity, on odd k.
    /// </summary>
    internal static float SwingShare(double progress, int halfSwings, float elasticity)
    {
        if (progress <= 0d || progress >= 1d)
            return 0f;
        double scaled = progress * halfSwings;
        int k = (int)scaled;
        double height = (double)(halfSwings - k) / halfSwings;
        double direction = (k & 1) == 0 ? 1d : -elasticity;
        return (float)(height * direction * Math.Sin(Math.PI * (scaled - k)));
    }

    private protected override void CaptureStart() => _origin = _get();

    private protected override void Render(long round, double progress, bool silent) =>
        _set(_origin + Impulse * SwingShare(progress, _swings, Elasticity));
}
