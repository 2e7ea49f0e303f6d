using Eggstack.Engine.Scene;
using Eggstack.Game.Economy;

namespace Eggstack.Game.Views.Boosts;

/// <summary>
/// Stand-in for the fever panel, beside the <see cref="FeverTime"/> it starts: its button, shown while
/// fever is ready, takes fever at <see cref="freeFactor"/> times the speed for free. The full panel adds
/// a faster fever for an ad, and the countdown.
/// </summary>
public sealed class PlainFeverOffer : Component
{
    /// <summary>The free fever's speed factor.</summary>
    public int freeFactor;

    /// <summary>The button's action: fever now, if it is ready.</summary>
    public void Take()
    {
        if (GetComponent<FeverTime>() is { IsReady: true } fever)
            fever.RunBoost(freeFactor);
    }
}
