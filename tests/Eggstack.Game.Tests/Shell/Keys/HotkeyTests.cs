/*
 * Checks the hotkeys against a complete game in a GameBed: a key must leave the farm as the
 * matching tap would, respect open popups, appear in the help and scroll the camera within the
 * pan's limits. StateOf boils a game down to one line of text, which lets the tests compare two
 * games, or one game before and after a key. The scrolling tests first call GrowFarm, since the
 * camera needs room to move, and then watch CameraPan while CameraGlide moves it.
 */
using System.Globalization;
using System.Numerics;
using Eggstack.Engine.Input;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Scene;
using Eggstack.Game.Scene.Hud;
using Eggstack.Game.Shell.Audio;
using Eggstack.Game.Shell.Camera;
using Eggstack.Game.Shell.Keys;
using Eggstack.Game.Tests.Scene;
using Eggstack.Game.Views.Sales;
using FarmHeader = Eggstack.Game.Views.Header.Farm;

namespace Eggstack.Game.Tests.Shell.Keys;

/// <summary>The game's keys on the whole game scene: what each does, when it is ignored, and the help that lists them.</summary>
public sealed class HotkeyTests : IDisposable
{
    private readonly GameBed _game = new();

    public HotkeyTests() => _game.Host.RunFrames(2);

    public void Dispose() => _game.Dispose();

    /// <summary>A case readies a farm for a control, and the player's tap on that control.</summary>
    private sealed record ControlCase(Key Key, Action<GameBed> Arrange, Action<GameBed> Tap);

    /// <summary>
    /// Keyed by name, so that the theory data can be plain strings while the cases hold delegates.
    /// The case for T taps a point in the world, halfway up the sales building; the others tap
    /// controls of the interface.
    /// </summary>
    private static readonly Dictionary<string, ControlCase> Controls = new()
    {
        ["L takes the farm's level"] = new(Key.L, MeetFarmRequirements, game => Tap(game, Header(game).upgradeFarm!.Owner)),
        ["S opens the sales line"] = new(Key.S, _ => { }, game => Tap(game, SignButton(game).Owner)),
        ["T hurries the trucks"] = new(Key.T, _ => { },
            game => game.Host.TapWorld(new Vector2(game.Layout.salesBuildingX, game.Layout.SalesBuildingBase.Y + game.Layout.salesBuildingHeight / 2f))),
        ["M switches the sound off"] = new(Key.M, _ => { }, game => Tap(game, SoundToggle(game).Owner)),
    };

    public static TheoryData<string> ControlNames => [.. Controls.Keys];

    [Theory]
    [MemberData(nameof(ControlNames))]
    public void EachKeyLeavesTheFarmAsATapOnItsControlDoes(string name)
    {
        ControlCase control = Controls[name];
        // A second game, brought to the same point, takes the tap, so the key is judged by what
        // the control really does and not by a written-out result. Both games must run the same
        // frames, or their states could differ for reasons of time alone.
        using var tapped = new GameBed();
        tapped.Host.RunFrames(2);
        foreach (GameBed game in new[] { _game, tapped })
        {
            game.FinishTutorial();
            control.Arrange(game);
            game.Host.RunFrames(1);
        }
        string before = StateOf(_game);

        _game.Host.PressKey(control.Key);
        control.Tap(tapped);
        _game.Host.RunSeconds(1f);
        tapped.Host.RunSeconds(1f);

        // Without this check the test would pass if the key and the tap both did nothing.
        Assert.NotEqual(before, StateOf(_game));
        Assert.Equal(StateOf(tapped), StateOf(_game));
    }

    // Under the open sales line popup, with the farm's level on offer and the camera halfway down,
    // so that every key for the farm would show if it acted.
    public static TheoryData<Key, string> UnderAPopup => new()
    {
        { Key.L, "SalesLine" },
        { Key.S, "SalesLine" },
        { Key.T, "SalesLine" },
        { Key.M, "SalesLine" },
        { Key.Up, "SalesLine" },
        { Key.Down, "SalesLine" },
        { Key.PageUp, "SalesLine" },
        { Key.PageDown, "SalesLine" },
        { Key.Home, "SalesLine" },
        { Key.End, "SalesLine" },
        { Key.F11, "SalesLine" },
        { Key.Escape, "" },
        { Key.F1, "SalesLine Help" },
    };

    [Theory]
    [MemberData(nameof(UnderAPopup))]
    public void UnderAPopupOnlyItsOwnKeysAct(Key key, string popupsAfter)
    {
        MeetFarmRequirements(_game);
        CameraPan pan = Pan(_game);
        // Minimum lies below Maximum, so the difference is negative and half of it takes the
        // camera from the top to the middle.
        pan.PanBy((pan.Minimum - pan.Maximum) / 2f);
        _game.Host.PressKey(Key.S);
        _game.Host.RunSeconds(1f);
        string before = StateOf(_game);

        _game.Host.PressKey(key);
        _game.Host.RunSeconds(1f);

        // Only the popup list may differ: F1 turns [SalesLine] into [SalesLine Help], Escape turns
        // it into [], and for the other keys the text must be identical.
        Assert.Equal(before.Replace("[SalesLine]", $"[{popupsAfter}]", StringComparison.Ordinal), StateOf(_game));
    }

    [Fact]
    public void EscClosesOnlyThePopupOnTopAndDoesNothingWhenNoneIsOpen()
    {
        _game.Host.PressKey(Key.S);
        // The typed character opens the help over the sales line, so the list runs from the lowest
        // popup to the one on top.
        _game.Host.TypeText("?");
        _game.Host.RunSeconds(1f);
        Assert.Equal(["SalesLine", HotkeyController.HelpPopupName], _game.Popups.VisiblePopups.Select(popup => popup.PopupName));

        _game.Host.PressKey(Key.Escape);
        // No time is run after the key, so the popup has to leave the list as part of the key
        // press and not after a closing animation.
        Assert.Equal(["SalesLine"], _game.Popups.VisiblePopups.Select(popup => popup.PopupName));
        _game.Host.PressKey(Key.Escape);
        Assert.Empty(_game.Popups.VisiblePopups);
        string closed = StateOf(_game);
        _game.Host.PressKey(Key.Escape);
        Assert.Equal(closed, StateOf(_game));
    }

    [Fact]
    public void TheHelpListsEveryKeyOfTheTableWithWhatItDoes()
    {
        _game.Host.PressKey(Key.F1);
        Popup help = Assert.Single(_game.Popups.VisiblePopups);

        Assert.Equal(HelpPopupTemplate.Title, help.TitleText);
        // Rows are found by the name of their command. Single fails when a row is missing or
        // doubled, and inactive objects are searched too, so a row need not be showing to be
        // checked.
        Assert.All(Hotkeys.All, hotkey =>
        {
            SceneObject row = help.Owner.GetComponentsInChildren<UiRect>(includeInactive: true)
                .Single(rect => rect.Owner.Name == hotkey.Command.ToString()).Owner;
            Assert.Equal((hotkey.KeyName, hotkey.Does), (LabelIn(row, HelpPopupTemplate.KeyLabelName), LabelIn(row, HelpPopupTemplate.DoesLabelName)));
        });
    }

    public static TheoryData<string> HelpClosers => ["F1", "?", "Esc", "close button"];

    [Theory]
    [MemberData(nameof(HelpClosers))]
    public void TheHelpClosesWithItsKeysAndItsCloseButton(string closer)
    {
        _game.Host.PressKey(Key.F1);
        _game.Host.RunSeconds(1f);
        Popup help = Assert.Single(_game.Popups.VisiblePopups);

        // The question mark goes in as typed text while F1 and Esc are key codes; the close button
        // falls to the default case.
        switch (closer)
        {
            case "F1": _game.Host.PressKey(Key.F1); break;
            case "?": _game.Host.TypeText("?"); break;
            case "Esc": _game.Host.PressKey(Key.Escape); break;
            default:
                Tap(_game, help.Owner.GetComponentsInChildren<UiButton>().Single(button => button.Owner.Name == PopupParts.CloseButtonName).Owner);
                break;
        }

        Assert.Empty(_game.Popups.VisiblePopups);
    }

    /// <summary>Where a run of key presses leaves the camera, from the top, as the pan's limits and the steps give it.</summary>
    public delegate float Expected(float top, float bottom, float line, float page);

    /// <summary>
    /// The expectations are formulas on the live limits and steps, so they hold whatever the farm's
    /// height. With a top of 0, a bottom of -30 and a page of 10, one Page Down gives max(-30, -10)
    /// = -10, and twelve of them stop at -30.
    /// </summary>
    public static TheoryData<string, Key[], Expected> Scrolls => new()
    {
        { "Down scrolls a line", [Key.Down], (top, _, line, _) => top - line },
        { "Down twice scrolls two lines", [Key.Down, Key.Down], (top, _, line, _) => top - 2f * line },
        { "Up at the top stays there", [Key.Up, Key.PageUp, Key.Home], (top, _, _, _) => top },
        { "Page Down scrolls a screen", [Key.PageDown], (top, bottom, _, page) => MathF.Max(bottom, top - page) },
        { "Page Down over and over stops at the bottom", [.. Enumerable.Repeat(Key.PageDown, 12)], (_, bottom, _, _) => bottom },
        { "End goes to the bottom", [Key.End], (_, bottom, _, _) => bottom },
        { "Down at the bottom stays there", [Key.End, Key.Down, Key.PageDown], (_, bottom, _, _) => bottom },
        { "Home comes back to the top", [Key.End, Key.Home], (top, _, _, _) => top },
        { "Up from the bottom scrolls a line", [Key.End, Key.Up], (_, bottom, line, _) => bottom + line },
    };

    [Theory]
    [MemberData(nameof(Scrolls))]
    public void ScrollingKeysGlideWithinTheFarm(string what, Key[] keys, Expected expected)
    {
        CameraPan pan = GrowFarm();
        CameraGlide glide = pan.GetComponent<CameraGlide>()!;

        foreach (Key key in keys)
        {
            _game.Host.PressKey(key);
            // Sixty frames let the glide settle before the next key. The limits are checked on the
            // way as well, so an overshoot that later corrects itself would still show.
            for (int frame = 0; frame < 60; frame++)
            {
                AssertWithinLimits(pan);
                _game.Host.RunFrames(1);
            }
        }

        float want = expected(pan.Maximum, pan.Minimum, glide.lineStep, glide.PageStep);
        Assert.True(MathF.Abs(want - pan.Transform.Position.Y) < 1e-3f, $"{what}: at {pan.Transform.Position.Y}, not {want}");
    }

    [Fact]
    public void AHeldArrowScrollsLineAfterLineAndStopsAtTheBottom()
    {
        CameraPan pan = GrowFarm();
        float line = pan.GetComponent<CameraGlide>()!.lineStep;
        float top = pan.Maximum;
        _game.Host.HoldKey(Key.Down);

        _game.Host.RunSeconds(0.5f);
        // A single press moves one line, so going further than that shows that the held key
        // repeats.
        Assert.True(top - pan.Transform.Position.Y > line, "half a second held scrolls past the first line");
        float last = pan.Transform.Position.Y;
        for (int frame = 0; frame < 600; frame++)
        {
            _game.Host.RunFrames(1);
            AssertWithinLimits(pan);
            Assert.True(pan.Transform.Position.Y <= last, "a held Down only ever scrolls down");
            last = pan.Transform.Position.Y;
        }
        _game.Host.ReleaseKey(Key.Down);

        // There is no tolerance here: the camera has to end on the limit itself, not merely near
        // it.
        Assert.Equal(pan.Minimum, pan.Transform.Position.Y);
    }

    [Fact]
    public void ADragTakesOverFromAGlide()
    {
        CameraPan pan = GrowFarm();
        _game.Host.PressKey(Key.End);
        // Two frames leave the glide to the bottom under way, so the drag has something to
        // interrupt.
        _game.Host.RunFrames(2);
        Vector2 start = _game.Scene.Rendering.MainCamera!.WorldToScreen(new Vector3(0f, pan.Transform.Position.Y, 0f));

        _game.Host.SetPointer(start, isDown: true);
        _game.Host.RunFrames(1);
        _game.Host.SetPointer(start + new Vector2(0f, 40f), isDown: true);
        _game.Host.RunFrames(1);
        float dragged = pan.Transform.Position.Y;
        // The pointer stays down and still for a second: a glide that was only paused would move
        // the camera on. The last assert rules out that the camera stands still because it had
        // already arrived.
        _game.Host.RunSeconds(1f);

        Assert.Equal(dragged, pan.Transform.Position.Y);
        Assert.True(dragged > pan.Minimum, "the glide did not reach the bottom under the drag");
    }

    // Lines bought below the first view, so the farm is some screens tall; returns the camera's pan.
    private CameraPan GrowFarm()
    {
        for (int order = 0; order < 11; order++)
            _game.BuyAndBuild(_game.Line(order));
        _game.ClosePopups();
        _game.Host.RunFrames(2);
        CameraPan pan = Pan(_game);
        // With more than one and a half pages of travel a single Page Down cannot reach the
        // bottom, so a page step and a stop at the limit can be told apart.
        Assert.True(pan.Maximum - pan.Minimum > pan.GetComponent<CameraGlide>()!.PageStep * 1.5f, "the farm is more than one and a half screens tall");
        return pan;
    }

    private static void AssertWithinLimits(CameraPan pan) =>
        Assert.InRange(pan.Transform.Position.Y, pan.Minimum, pan.Maximum);

    /// <summary>
    /// Adds just what the next farm level still asks for, which puts the level on offer. The purse
    /// is given a clone, not the object that the farm level returned.
    /// </summary>
    private static void MeetFarmRequirements(GameBed game) =>
        game.Purse.AddCurrency(game.Farm.FarmLevel.NextLevelRequirementRemaining.Clone());

    private static string StateOf(GameBed game)
    {
        // The setting and the toggle both go into the text, so one changing without the other
        // shows. The camera's height is rounded to three decimals in the invariant culture, which
        // keeps tiny differences and the machine's number format out of the comparison.
        Settings settings = game.Scene.FindObjectOfType<Settings>()!;
        return string.Join(", ",
            $"farm level {game.Farm.FarmLevel.Current}",
            $"popups [{string.Join(" ", game.Popups.VisiblePopups.Select(popup => popup.PopupName))}]",
            game.SalesLine.VehicleManager.IsAtBaseMultiplierSpeed ? "trucks calm" : "trucks hurried",
            $"sound {(settings.IsSoundOn ? "on" : "off")}, speaker {(SoundToggle(game).IsOn ? "on" : "off")}",
            $"camera at {Pan(game).Transform.Position.Y.ToString("F3", CultureInfo.InvariantCulture)}");
    }

    private static void Tap(GameBed game, SceneObject control)
    {
        (Vector2 topLeft, Vector2 size) = control.GetComponent<UiRect>()!.ScreenRectangle;
        // Taps the middle of the control: a rectangle at (100, 200) that is 80 wide and 40 tall is
        // tapped at (140, 220).
        game.Host.TapScreen(topLeft + size / 2f);
    }

    private static string LabelIn(SceneObject row, string name) =>
        row.GetComponentsInChildren<UiLabel>(includeInactive: true).Single(label => label.Owner.Name == name).Text;

    private static CameraPan Pan(GameBed game) => game.Scene.FindObjectOfType<CameraPan>()!;

    private static FarmHeader Header(GameBed game) => game.Scene.FindObjectOfType<FarmHeader>()!;

    /// <summary>
    /// Looked up by name among the scene's buttons; Single throws when none or several match, so a
    /// test cannot go on with the wrong button.
    /// </summary>
    private static UiButton SignButton(GameBed game) =>
        game.Scene.FindObjectsOfType<UiButton>().Single(button => button.Owner.Name == SalesSignBuilder.UpgradeButtonName);

    private static UiToggle SoundToggle(GameBed game) =>
        game.Scene.FindObjectsOfType<UiToggle>().Single(toggle => toggle.Owner.Name == GameSceneBuilder.SoundToggleName);
}
