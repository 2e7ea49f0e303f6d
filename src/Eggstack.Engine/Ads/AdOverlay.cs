using System.Numerics;
using Eggstack.Engine.Rendering;

namespace Eggstack.Engine.Ads;

/// <summary>
/// The full-window picture of the ad that is playing: a dark panel, a "Sponsored" card with an
/// animated shape, the "Reward in N" countdown and a close control, which is a cross during the
/// countdown and a "Close" button once the reward is earned. The host draws it over the game while
/// an ad plays and offers it every tap first. Call from the frame thread.
/// </summary>
public sealed partial class AdOverlay
{
    private readonly AdNetwork _network;
    private AdOverlayLayout? _drawnLayout;

    /// <summary>An overlay for the ads of <paramref name="network"/>.</summary>
    public AdOverlay(AdNetwork network)
    {
        ArgumentNullException.ThrowIfNull(network);
        _network = network;
    }

    /// <summary>True while an ad is playing, i.e. while the overlay covers the window.</summary>
    public bool IsShowing => _network.CurrentPlayback is not null;

    /// <summary>
    /// The close control as last drawn (window pixels), or null when nothing was drawn because no ad was playing.
    /// </summary>
    public (Vector2 TopLeft, Vector2 Size)? CloseControlBounds =>
        _drawnLayout is { } layout ? (layout.CloseTopLeft, layout.CloseSize) : null;

    /// <summary>
    /// Offers a tap to the overlay. While an ad plays every tap is taken (the game beneath must not
    /// get it) and returns true; a tap on the close control as last drawn closes the ad. Returns
    /// false, leaving the tap to the game, when no ad is playing.
    /// </summary>
    public bool HandleTap(Vector2 screenPoint)
    {
        if (!IsShowing)
            return false;
        if (_drawnLayout is { } layout && layout.CloseContains(screenPoint))
            _network.CloseCurrentAd();
        return true;
    }

    /// <summary>Draws the playing ad over the whole window; draws nothing when no ad is playing.</summary>
    public void Draw(IGraphicsBackend graphics)
    {
        ArgumentNullException.ThrowIfNull(graphics);
        if (_network.CurrentPlayback is not { } playback)
        {
            _drawnLayout = null;
            return;
        }
        AdOverlayLayout layout = AdOverlayLayout.For(graphics.ScreenSize, CloseLabelWidth(graphics, playback));
        DrawPanelAndCard(graphics, layout, playback);
        DrawCloseControl(graphics, layout, playback);
        _drawnLayout = layout;
    }
}
