/*
 * Checks the sound toggle in the built game scene, both its behaviour and its place. A tap has to
 * reach the sound setting, and the setting has to survive a restart and show on the new toggle. On
 * several window sizes the toggle must also stay clear of the header above it and of the trucks'
 * starting point to its right.
 */
using System.Numerics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Scene;
using Eggstack.Game.Scene.Hud;
using Eggstack.Game.Shell.Audio;

namespace Eggstack.Game.Tests.Scene;

public sealed class SoundToggleWiringTests : IDisposable
{
    private readonly GameBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private UiToggle Toggle => _bed.Scene.FindObjectsOfType<UiToggle>()
        .Single(toggle => toggle.Owner.Name == GameSceneBuilder.SoundToggleName);

    /// <summary>
    /// Looked up on each use, like the toggle, so after a restart both come from the new scene.
    /// </summary>
    private Settings Settings => _bed.Scene.FindObjectOfType<Settings>()!;

    private void TapToggle()
    {
        (Vector2 topLeft, Vector2 size) = Toggle.Owner.GetComponent<UiRect>()!.ScreenRectangle;
        _bed.Host.TapScreen(topLeft + size / 2f);
        _bed.Host.RunFrames(1);
    }

    [Fact]
    public void ATapOnTheToggleSwitchesTheSoundOffAndARestartedGameShowsItOff()
    {
        _bed.Host.RunFrames(2);
        Assert.True(Toggle.IsOn);

        TapToggle();
        Assert.False(Settings.IsSoundOn);

        // The toggle is built before the save system loads the setting: it must show the loaded one.
        _bed.Restart(TimeSpan.FromMinutes(1));
        _bed.Host.RunFrames(2);
        Assert.False(Settings.IsSoundOn);
        Assert.False(Toggle.IsOn);

        // A second tap shows that the restored toggle is still wired to the setting and does not
        // merely display it.
        TapToggle();
        Assert.True(Settings.IsSoundOn);
    }

    [Theory]
    [InlineData(540f, 960f)]
    [InlineData(1080f, 1920f)]
    [InlineData(720f, 1600f)]
    [InlineData(1920f, 1080f)]
    public void TheToggleHangsUnderTheHeaderOverTheRoadEndNoTruckDrivesOn(float width, float height)
    {
        // Each drawn frame takes the window's size from the backend.
        _bed.Host.Graphics.ScreenSize = _bed.Host.ScreenSize = new Vector2(width, height);
        _bed.Host.RunFrames(2);
        // The header's height is in canvas units; this scale turns it into screen pixels, the unit
        // of the toggle's rectangle.
        float scale = _bed.Scene.FindObjectsOfType<UiCanvas>().Single(canvas => canvas.RenderMode == UiRenderMode.Screen && canvas.SortingOrder == HudBuilder.InterfaceOrder).Scale;
        (Vector2 topLeft, Vector2 size) = Toggle.Owner.GetComponent<UiRect>()!.ScreenRectangle;
        Assert.True(topLeft.Y >= HeaderBuilder.Height * scale, $"the toggle reaches into the header: {topLeft}");

        // The back of a truck waiting at its spawn point must stay right of the toggle.
        Camera2D camera = _bed.Scene.FindObjectsOfType<Camera2D>().Single(c => c.Owner.Tag == GameSceneBuilder.MainCameraTag);
        GameLayout layout = _bed.Layout;
        // Half a truck's length left of the spawn point is its rear end. With the toggle from x 20
        // and 60 wide, that end must lie beyond 80; touching fails.
        Vector2 truckBack = camera.WorldToScreen(layout.TruckSpawnPoint - new Vector3(layout.truckLength / 2f, 0f, 0f));
        Assert.True(topLeft.X + size.X < truckBack.X, $"the toggle covers the trucks' start: toggle ends at {topLeft.X + size.X}, trucks at {truckBack.X}");
    }
}
