using System.Text.Json.Serialization;
using Eggstack.Game.Config;

namespace Eggstack.Game.Scene;

/// <summary>
/// Designer values of the game scene's components that no configuration type of their own holds:
/// the workers' stops, the two boosts' timing, the pools' warm-ups and the money pops' flight. Read from
/// assets/config/tuning.json; every field must be in the file.
/// </summary>
public sealed class GameTuning : IConfigAsset
{
    /// <summary>The asset's name for <see cref="ConfigLoader.Load{T}"/>.</summary>
    public const string AssetName = "tuning";

    /// <summary>Seconds of game time a worker stands at its load point.</summary>
    [JsonRequired] public float loadTimeInSeconds;

    /// <summary>Seconds of game time a loaded worker stands at its unload point.</summary>
    [JsonRequired] public float unloadTimeInSeconds;

    /// <summary>Rest of fever time before it is offered again, wall-clock seconds.</summary>
    [JsonRequired] public int feverRestSeconds;

    /// <summary>How long fever time runs, wall-clock seconds.</summary>
    [JsonRequired] public int feverDurationSeconds;

    /// <summary>Rest of the profit boost before it is offered again, wall-clock seconds.</summary>
    [JsonRequired] public int profitRestSeconds;

    /// <summary>How long the profit boost runs, wall-clock seconds.</summary>
    [JsonRequired] public int profitDurationSeconds;

    /// <summary>Trucks made before the first frame.</summary>
    [JsonRequired] public int trucksPoolWarmup;

    /// <summary>Bubbles made before the first frame.</summary>
    [JsonRequired] public int bubblesPoolWarmup;

    /// <summary>Money pops made before the first frame for every line in the stack.</summary>
    [JsonRequired] public int moneyPopsPoolWarmupPerLine;

    /// <summary>How far a money pop rises, world units.</summary>
    [JsonRequired] public float moneyPopRise;

    /// <summary>Seconds of game time a money pop rises.</summary>
    [JsonRequired] public float moneyPopRiseSeconds;

    /// <summary>Seconds of game time a money pop fades once risen.</summary>
    [JsonRequired] public float moneyPopFadeSeconds;

    public void Validate(ConfigValidator check)
    {
        // A stop of zero would load and unload in the same physics step it starts.
        check.Require(loadTimeInSeconds > 0f, nameof(loadTimeInSeconds), $"must be a number of seconds above 0 (it is {loadTimeInSeconds})");
        check.Require(unloadTimeInSeconds > 0f, nameof(unloadTimeInSeconds), $"must be a number of seconds above 0 (it is {unloadTimeInSeconds})");
        check.RequireAtLeast(feverRestSeconds, 0, nameof(feverRestSeconds));
        check.RequireAtLeast(feverDurationSeconds, 1, nameof(feverDurationSeconds));
        check.RequireAtLeast(profitRestSeconds, 0, nameof(profitRestSeconds));
        check.RequireAtLeast(profitDurationSeconds, 1, nameof(profitDurationSeconds));
        check.RequireAtLeast(trucksPoolWarmup, 0, nameof(trucksPoolWarmup));
        check.RequireAtLeast(bubblesPoolWarmup, 0, nameof(bubblesPoolWarmup));
        check.RequireAtLeast(moneyPopsPoolWarmupPerLine, 0, nameof(moneyPopsPoolWarmupPerLine));
        check.RequireAtLeast(moneyPopRise, 0f, nameof(moneyPopRise));
        // A pop that takes no time would never be seen.
        check.Require(moneyPopRiseSeconds > 0f, nameof(moneyPopRiseSeconds), $"must be a number of seconds above 0 (it is {moneyPopRiseSeconds})");
        check.Require(moneyPopFadeSeconds > 0f, nameof(moneyPopFadeSeconds), $"must be a number of seconds above 0 (it is {moneyPopFadeSeconds})");
    }
}
