namespace Eggstack.Engine.Tweens;

/// <summary>
/// Moves one value from where it is when the tween starts (or from a chosen value) to a target,
/// through a getter and a setter, so it can drive any property without knowing its owner.
/// </summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly Func<T, T, float, T> _blend;
    private readonly T _to;
    private T _from = default!;
    private bool _hasChosenStart;

    internal ValueTween(Func<T> get, Action<T> set, T to, float duration, Func<T, T, float, T> blend)
        : base(duration)
    {
        ArgumentNullException.ThrowIfNull(get);
        ArgumentNullException.ThrowIfNull(set);
        _get = get;
        _set = set;
        _to = to;
        _blend = blend;
    }

    /// <summary>The value the tween ends on.</summary>
    public T Target => _to;

    /// <summary>Starts from <paramref name="value"/> instead of reading the current value when the delay ends.</summary>
    public ValueTween<T> StartingAt(T value)
    {
        RequireEditable();
        _from = value;
        _hasChosenStart = true;
        return this;
    }

    private protected override void CaptureStart()
    {
        if (!_hasChosenStart)
            _from = _get();
    }

    private protected override void Render(long round, double progress, bool silent) =>
        _set(_blend(_from, _to, (float)progress));
}
