using Eggstack.Engine.Scene;
using Eggstack.Game.Numbers;
using Eggstack.Game.Shell;

namespace Eggstack.Game.Sales;

/// <summary>
/// The farm's income as the trucks earn it: the coins of every sale (multipliers applied) over the
/// last <see cref="WindowSeconds"/> of the wall clock, per second. Sits beside the <see cref="SalesLineController"/>.
/// </summary>
public sealed class IncomeMeter : Component
{
    /// <summary>How far back sales count, in wall-clock seconds.</summary>
    public const double WindowSeconds = 60;

    private readonly Queue<(DateTime At, ECurrency Coins)> _sales = new();
    private SalesLineController _controller = null!;
    private SalesLineProfit? _listened;
    private DateTime _since;

    /// <summary>Coins per second over the window, or over the time since the meter started when that is shorter (a new number).</summary>
    public ECurrency CoinsPerSecond()
    {
        DateTime now = Services.Clock.Now;
        DropOlderThanTheWindow(now);
        var total = new ECurrency(0m, 0);
        foreach ((_, ECurrency coins) in _sales)
            total.Add(coins);
        double seconds = Math.Min(WindowSeconds, (now - _since).TotalSeconds);
        if (seconds > 0)
            total.Divide((decimal)seconds);
        return total;
    }

    protected override void OnCreated() =>
        _controller = GetComponent<SalesLineController>()
            ?? throw new InvalidOperationException($"{this} needs a {nameof(SalesLineController)} on the same object.");

    protected override void OnFirstFrame()
    {
        _since = Services.Clock.Now;
        Listen();
    }

    // Loading the sales line replaces its profit model; the meter follows it.
    protected override void OnFrame()
    {
        if (!ReferenceEquals(_listened, _controller.Profit))
            Listen();
    }

    protected override void OnDestroyed()
    {
        _listened?.Sold -= OnSold;
    }

    private void Listen()
    {
        _listened?.Sold -= OnSold;
        _listened = _controller.Profit;
        _listened.Sold += OnSold;
    }

    private void OnSold(ECurrency coins)
    {
        DateTime now = Services.Clock.Now;
        _sales.Enqueue((now, coins.Clone()));
        // A long run sells for hours; only the window is kept.
        DropOlderThanTheWindow(now);
    }

    private void DropOlderThanTheWindow(DateTime now)
    {
        DateTime oldest = now.AddSecondsClamped(-WindowSeconds);
        while (_sales.TryPeek(out var sale) && sale.At < oldest)
            _sales.Dequeue();
    }
}
