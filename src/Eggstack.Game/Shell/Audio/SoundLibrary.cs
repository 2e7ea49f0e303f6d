using Eggstack.Engine.Audio;

namespace Eggstack.Game.Shell.Audio;

/// <summary>
/// The game's sounds, made in code: the names the <see cref="AudioManager"/> plays them by, the
/// clips (built once, on first use, and shared: clips never change), and the sound table.
/// </summary>
public static class SoundLibrary
{
    /// <summary>A friendly blip: a tap on the farm or a control.</summary>
    public const string Tap = "Tap";

    /// <summary>A bubble bursting.</summary>
    public const string Pop = "Pop";

    /// <summary>A coin jingle: money coming in.</summary>
    public const string Coin = "Coin";

    /// <summary>A truck's horn.</summary>
    public const string TruckHorn = "TruckHorn";

    /// <summary>Something speeding past.</summary>
    public const string Whoosh = "Whoosh";

    /// <summary>A level-up fanfare.</summary>
    public const string LevelUp = "LevelUp";

    /// <summary>The chime of a finished construction.</summary>
    public const string BuildComplete = "BuildComplete";

    /// <summary>The name of the background music clip.</summary>
    public const string Music = "Music";

    private static readonly Lazy<SoundClip> TapClip = new(SoundRecipes.Tap);
    private static readonly Lazy<SoundClip> PopClip = new(SoundRecipes.Pop);
    private static readonly Lazy<SoundClip> CoinClip = new(SoundRecipes.Coin);
    private static readonly Lazy<SoundClip> TruckHornClip = new(SoundRecipes.TruckHorn);
    private static readonly Lazy<SoundClip> WhooshClip = new(SoundRecipes.Whoosh);
    private static readonly Lazy<SoundClip> LevelUpClip = new(SoundRecipes.LevelUp);
    private static readonly Lazy<SoundClip> BuildCompleteClip = new(SoundRecipes.BuildComplete);
    private static readonly Lazy<SoundClip> MusicClip = new(MusicRecipe.Build);
    private static readonly Lazy<SoundClip> PopupShowClip = new(SoundRecipes.PopupShow);
    private static readonly Lazy<SoundClip> PopupHideClip = new(SoundRecipes.PopupHide);

    /// <summary>The background music: an eight-second loop.</summary>
    public static SoundClip MusicLoop => MusicClip.Value;

    /// <summary>For the popup framework's show sound.</summary>
    public static SoundClip PopupShow => PopupShowClip.Value;

    /// <summary>For the popup framework's hide sound.</summary>
    public static SoundClip PopupHide => PopupHideClip.Value;

    /// <summary>For a control's click sound (played through the popup framework's sounds).</summary>
    public static SoundClip Click => TapClip.Value;

    /// <summary>A fresh sound table (its entries get their sources from the manager they are given to).</summary>
    public static Sound[] CreateSounds() =>
    [
        Entry(Tap, TapClip, volume: 0.6f),
        Entry(Pop, PopClip, volume: 0.7f, pitchVariance: 0.2f),
        Entry(Coin, CoinClip, volume: 0.5f),
        Entry(TruckHorn, TruckHornClip, volume: 0.55f, pitchVariance: 0.05f),
        Entry(Whoosh, WhooshClip, volume: 0.5f),
        Entry(LevelUp, LevelUpClip, volume: 0.7f, pitchVariance: 0f),
        Entry(BuildComplete, BuildCompleteClip, volume: 0.7f, pitchVariance: 0f),
    ];

    private static Sound Entry(string name, Lazy<SoundClip> clip, float volume, float pitchVariance = 0.1f) =>
        new() { name = name, clip = clip.Value, volume = volume, pitchVariance = pitchVariance };
}
