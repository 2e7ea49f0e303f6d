using Eggstack.Game.Config;

namespace Eggstack.Game.Scene;

/// <summary>
/// Designer values of the game scene's components that no configuration type of their own holds:
/// the workers' stops, the two boosts' timing and factors, the pools' warm-ups, the money pops' flight
/// and the bee that flies over the farm. Read from assets/config/tuning.json; every field must be in the file.
/// </summary>
public sealed class GameTuning : IConfigAsset
{
    /// <summary>The asset's name for <see cref="ConfigLoader.Load{T}"/>.</summary>
    public const string AssetName = "tuning";

    /// <summary>Seconds of game time a worker stands at its load point.</summary>
    public float loadTimeInSeconds;

    /// <summary>Seconds of game time a loaded worker stands at its unload point.</summary>
    public float unloadTimeInSeconds;

    /// <summary>Rest of fever time before it is offered again, wall-clock seconds.</summary>
    public int feverRestSeconds;

    /// <summary>How long fever time runs, wall-clock seconds.</summary>
    public int feverDurationSeconds;

    /// <summary>Rest of the profit boost before it is offered again, wall-clock seconds.</summary>
    public int profitRestSeconds;

    /// <summary>How long the profit boost runs, wall-clock seconds.</summary>
    public int profitDurationSeconds;

    /// <summary>Speed factor of the fever the player takes for free.</summary>
    public int feverFreeFactor;

    /// <summary>Speed factor of the fever a rewarded ad gives.</summary>
    public int feverAdFactor;

    /// <summary>Income factor of the profit boost a rewarded ad gives.</summary>
    public int profitAdFactor;

    /// <summary>Trucks made before the first frame.</summary>
    public int trucksPoolWarmup;

    /// <summary>Bubbles made before the first frame.</summary>
    public int bubblesPoolWarmup;

    /// <summary>Eggs made before the first frame for every line in the stack.</summary>
    public int eggsPoolWarmupPerLine;

    /// <summary>Share of one quarter of its loop the decorative bee flies per second of game time.</summary>
    public float flierMovementSpeed;

    /// <summary>Size of the decorative bee against its drawing (about 0.6 units across at 1).</summary>
    public float flierScale;

    /// <summary>Money pops made before the first frame for every line in the stack.</summary>
    public int moneyPopsPoolWarmupPerLine;

    /// <summary>How far a money pop rises, world units.</summary>
    public float moneyPopRise;

    /// <summary>Seconds of game time a money pop rises.</summary>
    public float moneyPopRiseSeconds;

    /// <summary>Seconds of game time a money pop fades once risen.</summary>
    public float moneyPopFadeSeconds;

    /// <summary>Seconds of game time between two posings of the on-screen monsters' rigs.</summary>
    public float animationSecondsPerFrame;

    /// <summary>How many ticks it takes to pose every rig once (1: all of them at every tick).</summary>
    public int animationUpdateEveryNObject;

    /// <summary>Bolts made before the first frame.</summary>
    public int boltsPoolWarmup;

    /// <summary>How far a bolt rises off its bubble before it arcs onto the plasma ball, world units.</summary>
    public float boltRise;

    /// <summary>Seconds of game time each of a bolt's two legs takes.</summary>
    public float boltLegSeconds;

    public void Validate(ConfigValidator check)
    {
        // A stop of zero would load and unload in the same physics step it starts.
        check.Require(loadTimeInSeconds > 0f, nameof(loadTimeInSeconds), $"must be a number of seconds above 0 (it is {loadTimeInSeconds})");
        check.Require(unloadTimeInSeconds > 0f, nameof(unloadTimeInSeconds), $"must be a number of seconds above 0 (it is {unloadTimeInSeconds})");
        check.RequireAtLeast(feverRestSeconds, 0, nameof(feverRestSeconds));
        check.RequireAtLeast(feverDurationSeconds, 1, nameof(feverDurationSeconds));
        check.RequireAtLeast(profitRestSeconds, 0, nameof(profitRestSeconds));
        check.RequireAtLeast(profitDurationSeconds, 1, nameof(profitDurationSeconds));
        // A factor below 2 gives no boost at all.
        check.RequireAtLeast(feverFreeFactor, 2, nameof(feverFreeFactor));
        check.RequireAtLeast(feverAdFactor, 2, nameof(feverAdFactor));
        check.RequireAtLeast(profitAdFactor, 2, nameof(profitAdFactor));
        check.RequireAtLeast(trucksPoolWarmup, 0, nameof(trucksPoolWarmup));
        check.RequireAtLeast(bubblesPoolWarmup, 0, nameof(bubblesPoolWarmup));
        check.RequireAtLeast(eggsPoolWarmupPerLine, 0, nameof(eggsPoolWarmupPerLine));
        // A bee that stood still would never finish its first quarter loop.
        check.Require(flierMovementSpeed > 0f, nameof(flierMovementSpeed), $"must be a share of a route per second above 0 (it is {flierMovementSpeed})");
        check.Require(flierScale > 0f, nameof(flierScale), $"must be a size above 0 (it is {flierScale})");
        // A zero tick would pose the rigs every frame and never advance the shared clock's accumulator.
        check.Require(animationSecondsPerFrame > 0f, nameof(animationSecondsPerFrame), $"must be a number of seconds above 0 (it is {animationSecondsPerFrame})");
        check.RequireAtLeast(animationUpdateEveryNObject, 1, nameof(animationUpdateEveryNObject));
        check.RequireAtLeast(moneyPopsPoolWarmupPerLine, 0, nameof(moneyPopsPoolWarmupPerLine));
        check.RequireAtLeast(moneyPopRise, 0f, nameof(moneyPopRise));
        // A pop that takes no time would never be seen.
        check.Require(moneyPopRiseSeconds > 0f, nameof(moneyPopRiseSeconds), $"must be a number of seconds above 0 (it is {moneyPopRiseSeconds})");
        check.Require(moneyPopFadeSeconds > 0f, nameof(moneyPopFadeSeconds), $"must be a number of seconds above 0 (it is {moneyPopFadeSeconds})");
        check.RequireAtLeast(boltsPoolWarmup, 0, nameof(boltsPoolWarmup));
        check.RequireAtLeast(boltRise, 0f, nameof(boltRise));
        // A leg of no time would land the bolt before the player saw it leave the bubble.
        check.Require(boltLegSeconds > 0f, nameof(boltLegSeconds), $"must be a number of seconds above 0 (it is {boltLegSeconds})");
    }
}
