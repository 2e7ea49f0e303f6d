using Eggstack.Engine.Scene;
using Eggstack.Game.Economy;

namespace Eggstack.Game.Views.Boosts;

/// <summary>
/// Stand-in for the fever panel, beside the <see cref="FeverTime"/> it starts: its button, shown while
/// fever is ready, takes fever at twice the speed for free. The full panel adds four times the speed
/// for an ad, and the countdown.
/// </summary>
public sealed class PlainFeverOffer : Component
{
    /// <summary>The free fever's speed factor.</summary>
    public const int FreeFactor = 2;

    /// <summary>The button's action: fever now, if it is ready.</summary>
    public void Take()
    {
        if (GetComponent<FeverTime>() is { IsReady: true } fever)
            fever.RunBoost(FreeFactor);
    }
}
