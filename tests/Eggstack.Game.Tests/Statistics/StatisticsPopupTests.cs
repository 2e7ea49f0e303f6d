/*
 * Opens the statistics popup as a player does, by tapping its button on the screen, and checks its
 * texts, its live updates and its layout. The constructor restarts the game on a prepared save, so
 * every test starts from the known figures in Played. TapTheButton leads from the button's
 * rectangle to the popup's view, and ButtonRect serves the placement test too.
 */
using System.Numerics;
using Eggstack.Engine.Platform;
using Eggstack.Engine.Ui;
using Eggstack.Game.Numbers;
using Eggstack.Game.Save;
using Eggstack.Game.Scene;
using Eggstack.Game.Scene.Hud;
using Eggstack.Game.Statistics;
using Eggstack.Game.Tests.Scene;
using Eggstack.Game.Tests.Support;
using Eggstack.Game.Views.Statistics;

namespace Eggstack.Game.Tests.Statistics;

public sealed class StatisticsPopupTests : IDisposable
{
    /// <summary>
    /// Values are chosen to exercise the formatting: 1.5 with exponent 6 reads 1.50M, 1.2345 with
    /// exponent 4 is 12,345 and reads 12.3K, and 7,530 seconds read 2 h 05 min with the odd 30
    /// seconds dropped.
    /// </summary>
    private static readonly StatisticsData Played = new()
    {
        version = StatisticsData.CurrentVersion,
        playedSeconds = 2 * 3600 + 5 * 60 + 30,
        coinsEarned = new ECurrency(1.5m, 6),
        bestMinuteCoins = new ECurrency(1.2345m, 4),
        eggsSold = new EAmount(987m, 0),
        trucksSent = 12345,
        linesBought = 7,
        lineResets = 2,
        farmStarted = new DateTime(2024, 3, 9, 8, 30, 0),
    };

    private readonly GameBed _bed = new();

    public StatisticsPopupTests()
    {
        _bed.Host.RunFrames(2);
        _bed.FinishTutorial();
        // The record is written through a separate store during the restart, so the new game loads
        // it in place of the figures from the setup. The minute away isn't time played: counting
        // it would turn 2 h 05 min into 2 h 06 min.
        _bed.Restart(TimeSpan.FromMinutes(1), directory =>
        {
            var store = new SaveStore(directory, _bed.Host.Clock, new DebugLog(_bed.Host.LogSink));
            store.WriteGeneration(() => store.Save(Played, StatisticsKeeper.SaveKey));
        });
        _bed.Host.RunFrames(2);
    }

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void TheChartButtonOpensThePopupWithEveryFigure()
    {
        StatisticsPopup view = TapTheButton();

        Assert.Equal(
            ["2 h 05 min", "<sprite=0> 1.50M", "<sprite=0> 12.3K", "<sprite=3> 987", "12,345", "7", "2", "9 Mar 2024"],
            [view.TimePlayedLabel!.Text, view.CoinsEarnedLabel!.Text, view.BestMinuteLabel!.Text, view.EggsSoldLabel!.Text,
                view.TrucksSentLabel!.Text, view.LinesBoughtLabel!.Text, view.LineResetsLabel!.Text, view.FarmStartedLabel!.Text]);
    }

    [Fact]
    public void TheOpenPopupFollowsTheFigures()
    {
        StatisticsPopup view = TapTheButton();

        // 7,530 seconds plus 60 make 7,590, which reads 2 h 06 min. The spare 30 seconds keep the
        // frames run around it from tipping the label into another minute.
        _bed.Host.RunSeconds(60f);
        StatisticsCountingTests.LoadTruck(_bed, 5);

        Assert.Equal(("2 h 06 min", "12,346"), (view.TimePlayedLabel!.Text, view.TrucksSentLabel!.Text));
    }

    [Theory]
    [InlineData(540f, 960f)]
    [InlineData(1080f, 1920f)]
    [InlineData(1920f, 1080f)]
    public void EveryLabelIsReadableInsideTheWindowAndNoneOverlap(float width, float height)
    {
        // Both sizes are set together so that drawing and taps agree on the window, and the frame
        // lets the layout follow before the button's position is read.
        _bed.Host.Graphics.ScreenSize = _bed.Host.ScreenSize = new Vector2(width, height);
        _bed.Host.RunFrames(1);
        StatisticsPopup view = TapTheButton();
        _bed.Host.RunSeconds(1f);

        // The title, eight captions with their figures, and the note.
        PopupLayout.AssertReadable(view.GetComponent<Popup>()!, expectedLabels: 18);
    }

    [Fact]
    public void TheButtonHangsUnderTheHeaderClearOfTheSoundToggleAndLeavesTheCornerFree()
    {
        UiCanvas canvas = _bed.Scene.FindObjectsOfType<UiCanvas>().Single(c => c.RenderMode == UiRenderMode.Screen && c.SortingOrder == HudBuilder.InterfaceOrder);
        (Vector2 topLeft, Vector2 size) = ButtonRect();
        (Vector2 toggleTopLeft, Vector2 toggleSize) = _bed.Scene.FindObjectsOfType<UiToggle>()
            .Single(toggle => toggle.Owner.Name == GameSceneBuilder.SoundToggleName).Owner.GetComponent<UiRect>()!.ScreenRectangle;

        // The header's height is in canvas units, so it is multiplied by the canvas scale before
        // it is compared with a rectangle on the screen.
        Assert.True(topLeft.Y >= HeaderBuilder.Height * canvas.Scale, $"the button reaches into the header: {topLeft}");
        Assert.True(topLeft.X > toggleTopLeft.X + toggleSize.X, "the button covers the sound toggle");
        // Room for one more round button of its size between it and the window's right edge.
        Assert.True(_bed.Host.ScreenSize.X - (topLeft.X + size.X) >= size.X, $"the button ends at {topLeft.X + size.X}");
    }

    /// <summary>
    /// Single makes the test fail if the button is missing or there is more than one by that name.
    /// </summary>
    private (Vector2 TopLeft, Vector2 Size) ButtonRect() =>
        _bed.Scene.FindObjectsOfType<UiButton>().Single(button => button.Owner.Name == GameSceneBuilder.StatisticsButtonName)
            .Owner.GetComponent<UiRect>()!.ScreenRectangle;

    private StatisticsPopup TapTheButton()
    {
        (Vector2 topLeft, Vector2 size) = ButtonRect();
        // The tap goes to a screen position and not straight to the button, so anything covering
        // its middle would fail the test.
        _bed.Host.TapScreen(topLeft + size / 2f);
        _bed.Host.RunFrames(1);
        Popup popup = Assert.Single(_bed.Popups.VisiblePopups, p => p.PopupName == StatisticsButton.PopupName);
        return popup.GetComponent<StatisticsPopup>()!;
    }
}
