/*
 * Drives the settings popup through the whole game scene by screen taps: the gear's place, the
 * sound and low CPU switches, the notation key, and copying and pasting a farm through the
 * clipboard. OpenSettings taps the gear and waits until the popup is fully visible; copy buttons
 * raise a notice that CloseNotice must clear before the next tap. Services such as an audio
 * backend are registered before the popup is opened. The paste tests compare the live purse, the
 * clipboard text and the store's generations.
 */
using System.Numerics;
using System.Text;
using Eggstack.Engine.Audio;
using Eggstack.Engine.Platform;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Economy;
using Eggstack.Game.Numbers;
using Eggstack.Game.Save;
using Eggstack.Game.Save.Transfer;
using Eggstack.Game.Scene;
using Eggstack.Game.Scene.Hud;
using Eggstack.Game.Tests.Scene;
using Eggstack.Game.Views.Settings;
using Eggstack.Game.Views.Widgets;
using GameSettings = Eggstack.Game.Shell.Audio.Settings;

namespace Eggstack.Game.Tests.Views.Settings;

/// <summary>The settings popup of the whole game scene, opened by the player's tap on the gear.</summary>
public sealed class SettingsPopupTests : IDisposable
{
    private readonly GameBed _game = new();
    private readonly MemoryClipboard _clipboard = new();

    public SettingsPopupTests()
    {
        // The tutorial is finished first, so each test starts from ordinary play with the gear
        // ready to tap.
        _game.FinishTutorial();
        _game.Host.Services.Register<IClipboard>(_clipboard);
    }

    public void Dispose() => _game.Dispose();

    private GameSettings Settings => _game.Scene.FindObjectOfType<GameSettings>()!;

    private SaveStore Store => SaveSystem.StoreOf(_game.Host.ActiveScene!);

    [Fact]
    public void TheGearHangsBesideTheSpeakerShortOfATruckWaitingAtTheDoor()
    {
        (Vector2 gear, Vector2 gearSize) = ScreenRectangleOf(GameSceneBuilder.SettingsButtonName);
        (Vector2 speaker, Vector2 speakerSize) = ScreenRectangleOf(GameSceneBuilder.SoundToggleName);
        GameLayout layout = _game.Layout;
        // The spawn x is the truck's middle, so half its length to the left gives its rear end,
        // the part nearest the gear.
        Vector3 truckBack = new(layout.truckSpawnX - layout.truckLength / 2f, layout.roadY, 0f);

        Assert.True(gear.X >= speaker.X + speakerSize.X, "the gear overlaps the speaker");
        Assert.True(gear.X + gearSize.X < _game.Scene.Rendering.MainCamera!.WorldToScreen(truckBack).X, "the gear covers a waiting truck");
    }

    [Fact]
    public void WithoutASoundDeviceBothSoundSwitchesSaySoAndCannotBeTurnedOn()
    {
        SettingsPopup popup = OpenSettings();

        foreach (var (toggle, offLabel) in new[] { (popup.EffectsToggle!, popup.EffectsOffLabel!), (popup.MusicToggle!, popup.MusicOffLabel!) })
        {
            Assert.Equal(SettingsPopup.NoSoundDevice, offLabel.Text);
            Assert.True(offLabel.IsActiveAndEnabled);
            Assert.False(toggle.IsOn);
            Assert.False(toggle.IsInteractable);
            // The tap goes to the screen like a player's, so it shows that a switch that is not
            // interactable really ignores input.
            Tap(toggle);
            Assert.False(toggle.IsOn);
        }
        Assert.True(Settings.IsEffectsOn && Settings.IsMusicOn); // the player's choice waits for a device
    }

    [Fact]
    public void WithASoundDeviceEachSwitchChangesOnlyItsOwnSetting()
    {
        // Must come before OpenSettings, so that the popup finds a sound device and shows live
        // switches.
        _game.Host.Services.Register<IAudioBackend>(new RecordingAudioBackend());
        SettingsPopup popup = OpenSettings();
        Assert.True(popup.EffectsToggle!.IsOn && popup.MusicToggle!.IsOn);
        Assert.False(popup.LowCpuToggle!.IsOn);

        Tap(popup.EffectsToggle);
        // The three settings are compared together, so a switch wired to a neighbour's setting is
        // caught as well as one that does nothing.
        Assert.Equal((false, true, false), (Settings.IsEffectsOn, Settings.IsMusicOn, Settings.IsLowCpuOn));

        Tap(popup.MusicToggle!);
        Assert.Equal((false, false, false), (Settings.IsEffectsOn, Settings.IsMusicOn, Settings.IsLowCpuOn));

        Tap(popup.LowCpuToggle);
        Assert.Equal((false, false, true), (Settings.IsEffectsOn, Settings.IsMusicOn, Settings.IsLowCpuOn));

        // The hotkey's flip shows in the open popup.
        Settings.ToggleSound();
        Assert.True(popup.EffectsToggle.IsOn && popup.MusicToggle.IsOn);
    }

    [Fact]
    public void TheNotationKeyListsEverySuffixTheNumbersShowInOrder()
    {
        IReadOnlyList<UiLabel> key = OpenSettings().NotationKeyLabels;

        for (int i = 0; i < key.Count; i++)
        {
            // Entries go up in thousands: index 0 stands for 10 to the power 3, index 1 for 6, and
            // so on.
            int power = (i + 1) * 3;
            // Taken from the number formatter itself, so the key cannot drift from what the game
            // prints. Cutting four characters removes "1.00" and leaves the suffix.
            string suffix = new ECurrency(1m, power).View(false)[4..]; // after "1.00"
            Assert.StartsWith(suffix + " ", key[i].Text, StringComparison.Ordinal);
            Assert.Contains($">{power}<", key[i].Text, StringComparison.Ordinal);
        }
        // One past the key's last power of ten the numbers have no suffix left.
        Assert.Equal("1.00err", new ECurrency(1m, (key.Count + 1) * 3).View(false));
    }

    [Fact]
    public void TheCopyButtonsPutTheDataFolderAndTheWholeFarmOnTheClipboard()
    {
        SettingsPopup popup = OpenSettings();

        Tap(popup.CopyFolderButton!);
        Assert.Equal(_game.Host.DataDirectory, _clipboard.GetText());
        CloseNotice();

        // Earned after the popup opened, so the copy must read the running farm and not an earlier
        // snapshot.
        _game.Purse.AddCurrency(new ECurrency(7m, 9));
        Tap(popup.CopyFarmButton!);
        // The farm as it is now, not as it was at the last autosave.
        Assert.Equal(FarmTransfer.Export(Store), _clipboard.GetText());
        // The text is also read back and decoded, which proves that the fresh coins are in it and
        // not just that two exports agree.
        FarmData copied = FarmIn(FarmTransfer.Check(Store, _clipboard.GetText(), (_, _) => null));
        Assert.True(_game.Purse.Currency.IsEqual(copied.currency!));
    }

    /// <summary>
    /// Each row gets past the fault of the one before: no text, text that is not Base64, Base64
    /// JSON without a version, then a version with a checksum far too short for SHA-256.
    /// </summary>
    public static TheoryData<string, string> BadPastes => new()
    {
        { "", "the clipboard holds no text" },
        { "a shopping list", "not Base64" },
        { Convert.ToBase64String(Encoding.UTF8.GetBytes("{\"records\":{}}")), "it has no version" },
        { Convert.ToBase64String(Encoding.UTF8.GetBytes("{\"version\":1,\"records\":{\"farm\":{}},\"sha256\":\"00\"}")), "checksum does not match" },
    };

    [Theory]
    [MemberData(nameof(BadPastes))]
    public void ABadPasteSaysWhyAndChangesNothing(string clipboard, string reason)
    {
        SettingsPopup popup = OpenSettings();
        // Saving first makes sure there is a current generation, whose number must be the same
        // after the refused paste.
        _game.Scene.FindObjectOfType<SaveSystem>()!.SaveAll();
        long generation = Store.CurrentGeneration!.Number;
        _clipboard.SetText(clipboard);

        Tap(popup.PasteFarmButton!);

        Popup notice = TopPopup(ButtonBehaviour.NoticePopupName);
        Assert.Contains(reason, notice.MessageText, StringComparison.Ordinal);
        Assert.Contains("Nothing was changed", notice.MessageText, StringComparison.Ordinal);
        Assert.Equal(generation, Store.CurrentGeneration!.Number);
        // A pending scene would mean that the paste had started to reload the game.
        Assert.Null(_game.Host.Scenes.Pending);
    }

    [Fact]
    public void AGoodPasteAsksFirstThenPlaysThePastedFarmAndKeepsTheOneBefore()
    {
        SettingsPopup popup = OpenSettings();
        _game.Purse.AddCurrency(new ECurrency(3m, 6));
        Tap(popup.CopyFarmButton!);
        CloseNotice();
        // Cloned, so the expected value stays apart from the purse that goes on earning.
        var pasted = _game.Purse.Currency.Clone();
        // Far more than the 3 million added before the copy, so the pasted farm and the one played
        // on cannot be mistaken for each other.
        _game.Purse.AddCurrency(new ECurrency(5m, 12));
        var played = _game.Purse.Currency.Clone();

        Tap(popup.PasteFarmButton!);
        Popup confirm = TopPopup(SettingsPopup.ConfirmPopupName);
        Assert.Null(_game.Host.Scenes.Pending); // nothing happens before the player agrees
        SceneGraph before = _game.Scene;
        // The first button is the one that agrees to the paste.
        Tap(confirm.GetButton(0)!);
        // Minimised while the scene loads again: the farm still in memory must not be saved over the paste.
        _game.Host.Pause();
        _game.Host.Resume();
        // The reload is recognised by a different scene object, so the old scene has to be
        // remembered before the player agrees.
        _game.Host.RunUntil(() => _game.Host.ActiveScene != before, 120);
        _game.Host.RunFrames(2);

        SceneGraph after = _game.Host.ActiveScene!;
        FarmController farm = after.FindObjectOfType<FarmController>()!;
        // The coins earned after the copy must be gone, which also shows that the pause did not
        // write the old farm over the pasted one.
        Assert.True(farm.FarmCurrency.Currency.IsEqual(pasted));
        SaveStore store = SaveSystem.StoreOf(after);
        long kept = store.Generations.BeforeImport ?? throw new InvalidOperationException("The farm before the paste is not kept.");
        // The kept farm is the one played up to the paste, not the last autosave's.
        Assert.True(FarmIn(store.Generations.Read(kept).Files).currency!.IsEqual(played));
    }

    private (Vector2 TopLeft, Vector2 Size) ScreenRectangleOf(string name) =>
        _game.Scene.FindObjectsOfType<UiRect>().Single(rect => rect.Owner.Name == name).ScreenRectangle;

    /// <summary>
    /// Single throws unless exactly one button bears the gear's name. The wait lets the opening
    /// finish, since the tests tap the popup's controls straight away.
    /// </summary>
    private SettingsPopup OpenSettings()
    {
        UiButton gear = _game.Scene.FindObjectsOfType<UiButton>().Single(b => b.Owner.Name == GameSceneBuilder.SettingsButtonName);
        _game.Tap(gear);
        Popup popup = TopPopup(SettingsPopup.PopupName);
        _game.Host.RunUntil(() => popup.Stage == PopupStage.Visible, 120);
        return popup.GetComponent<SettingsPopup>()!;
    }

    /// <summary>
    /// Fails on a wrong name as well as on no popup, so a test cannot go on with a popup it did not
    /// expect.
    /// </summary>
    private Popup TopPopup(string name)
    {
        Popup top = _game.Popups.TopPopup ?? throw new InvalidOperationException("No popup is open.");
        Assert.Equal(name, top.PopupName);
        return top;
    }

    /// <summary>
    /// Waits for the notice to finish opening before hiding it, then until it is closed, so that
    /// the settings popup is on top again for the next tap.
    /// </summary>
    private void CloseNotice()
    {
        Popup notice = TopPopup(ButtonBehaviour.NoticePopupName);
        _game.Host.RunUntil(() => notice.Stage == PopupStage.Visible, 120);
        notice.Hide();
        _game.Host.RunUntil(() => notice.Stage == PopupStage.Closed, 120);
    }

    /// <summary>
    /// A record's bytes are ASCII text in the store's encoded form, so they go through the store's
    /// own decoder.
    /// </summary>
    private FarmData FarmIn(IReadOnlyDictionary<string, byte[]> files) =>
        (FarmData)Store.Decode(Encoding.ASCII.GetString(files[FarmController.SaveKey]), typeof(FarmData));

    /// <summary>
    /// Aims at the centre of the control: a corner at (100, 40) and a size of (60, 20) give a tap
    /// at (130, 50).
    /// </summary>
    private void Tap(UiControl control)
    {
        (var topLeft, var size) = control.GetComponent<UiRect>()!.ScreenRectangle;
        _game.Host.TapScreen(topLeft + size / 2f);
    }
}
