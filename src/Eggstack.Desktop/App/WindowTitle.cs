using System.Globalization;

namespace Eggstack.Desktop.App;

/// <summary>The window's title, with the farm's level once a farm is playing; set only when it changes.</summary>
/// <param name="setTitle">Hands a new title to the window.</param>
internal sealed class WindowTitle(Action<string> setTitle)
{
    /// <summary>The title before a farm is loaded (the loading screen, the gallery).</summary>
    public const string GameName = "Eggstack";

    private int? _shownLevel;

    /// <summary>The title for a farm at <paramref name="farmLevel"/>, or the game's name alone without one.</summary>
    public static string For(int? farmLevel) =>
        farmLevel is { } level ? $"{GameName} — Farm level {level.ToString(CultureInfo.InvariantCulture)}" : GameName;

    /// <summary>Once a frame: retitles the window when the level differs from the one shown.</summary>
    public void Show(int? farmLevel)
    {
        if (farmLevel == _shownLevel)
            return;
        _shownLevel = farmLevel;
        setTitle(For(farmLevel));
    }
}
