using Eggstack.Engine.Ads;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Platform;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Time;
using Eggstack.Game.Ads;

namespace Eggstack.Desktop.App;

/// <summary>
/// The simulated ad network as the window runs it: registered as the game's ad network service, moved
/// forward once per frame, drawn over the game while an ad plays and offered every tap first. An ad on
/// screen is the application's pause, as on a phone: the game hears the pause when it opens and the
/// resume when it closes, and stands still in between.
/// </summary>
internal sealed class DesktopAds : IDisposable
{
    private readonly AdNetwork _network;
    private readonly AdOverlay _overlay;
    private bool _wasDown;

    /// <param name="config">The checked ads.json.</param>
    /// <param name="host">The game; it gets the network as a service and hears the ad's pause and resume.</param>
    /// <param name="clock">The wall clock the game runs on.</param>
    /// <param name="seed">Seeds the network's own random source, so its fill rolls never shift the game's.</param>
    public DesktopAds(AdsConfig config, GameHost host, IWallClock clock, int seed)
    {
        _network = new AdNetwork(config.ToNetworkConfig(), clock, new SeededRandom(seed));
        _overlay = new AdOverlay(_network);
        host.Services.Register(_network);
        _network.PresentationStarted += (_, _) => host.NotifyPaused(true);
        _network.PresentationEnded += (_, _) => host.NotifyPaused(false);
    }

    /// <summary>True while an ad covers the window; the game is held under it.</summary>
    public bool IsShowing => _overlay.IsShowing;

    /// <summary>Moves loads and the playing ad forward to now; once per frame, outside the game's frame.</summary>
    public void Pump() => _network.Pump();

    /// <summary>
    /// While an ad plays, a press and release is a tap on the overlay (its close control); returns the
    /// pointer the game may see, which holds nothing while the ad is up.
    /// </summary>
    public PointerSnapshot TakeTaps(PointerSnapshot pointer)
    {
        // A click too quick to be held at any frame still comes up.
        bool released = (_wasDown && !pointer.IsDown) || pointer.Released;
        _wasDown = pointer.IsDown;
        if (!IsShowing)
            return pointer;
        if (released)
            _overlay.HandleTap(pointer.Position);
        return new PointerSnapshot(pointer.Position, false, 0f);
    }

    /// <summary>Draws the playing ad over the game; nothing when none plays.</summary>
    public void Draw(IGraphicsBackend graphics) => _overlay.Draw(graphics);

    public void Dispose() => _network.Dispose();
}
