using System.Numerics;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Save.Transfer;
using Eggstack.Game.Shell.Audio;
using Eggstack.Game.Views.Settings;
using Eggstack.Game.Views.Widgets;

namespace Eggstack.Game.Scene;

// The gear that opens the settings popup, beside the speaker under the header's left end, and the
// farm's clipboard that the popup's copy and paste buttons work through.
public sealed partial class GameSceneBuilder
{
    /// <summary>Name of the settings button's object on the interface canvas.</summary>
    public const string SettingsButtonName = "Settings Button";

    // Canvas units: right of the speaker, ending short of the back of a truck waiting at the sales building's door.
    private static readonly Vector2 SettingsButtonOffset = SoundToggleOffset + new Vector2(SoundToggleSize + 8f, 0f);

    /// <summary>The gear that opens the settings popup, and the farm's clipboard the popup copies and pastes through.</summary>
    private void AddSettings(SceneGraph scene, UiCanvas canvas)
    {
        scene.CreateObject("Farm Clipboard").AddComponent<FarmClipboard>().configs = _configs;

        (UiRect rect, UiRect face) = AddRoundButton(canvas, SettingsButtonName, SettingsButtonOffset);
        var button = rect.Owner.AddComponent<UiButton>();
        button.ClickSound = SoundLibrary.Click;
        Icon(face, "gear", GearIcon.Gear);
        ShowPopup opener = rect.Owner.AddComponent<ShowPopup>();
        button.SetClickAction(() => opener.TestPopup(SettingsPopup.PopupName));
    }
}
