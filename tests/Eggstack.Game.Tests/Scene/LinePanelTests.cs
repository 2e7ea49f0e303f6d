/*
 * Taps and measures the panel of the first line in a full GameBed, where world positions must go
 * through the main camera to be compared with screen rectangles. The constructor runs one frame
 * before each test. The tests cover where the buy button hangs and which target gets a tap when a
 * popup, a bubble and a panel button compete for it.
 */
using System.Numerics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Ui;
using Eggstack.Game.Lines;
using Eggstack.Game.Numbers;
using Eggstack.Game.Workers.Bonuses;
using Eggstack.Game.Views.Widgets;
using States = Eggstack.Game.Lines.ProductionLineStateMachine.ProductionLineStates;

namespace Eggstack.Game.Tests.Scene;

/// <summary>The line panels as the player meets them: buttons on a world canvas hanging on the line's wall.</summary>
public sealed class LinePanelTests : IDisposable
{
    private readonly GameBed _game = new();

    public LinePanelTests() => _game.Host.RunFrames(1);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheBuyButtonHangsInTheMiddleOfTheWallsBand()
    {
        ProductionLineController line = _game.Line(0);
        Camera2D camera = _game.Scene.Rendering.MainCamera!;
        UiRect button = BuyButton(line);

        (Vector2 topLeft, Vector2 size) = button.ScreenRectangle;

        // Screen y grows downward: the band's top is the smaller figure.
        Vector2 bandTop = camera.WorldToScreen(line.Transform.Position + new Vector3(0f, _game.Layout.panelTopY, 0f));
        Vector2 bandBottom = camera.WorldToScreen(line.Transform.Position + new Vector3(0f, _game.Layout.panelBottomY, 0f));
        Assert.InRange(topLeft.Y, bandTop.Y, bandBottom.Y);
        Assert.InRange(topLeft.Y + size.Y, bandTop.Y, bandBottom.Y);
        // The middles are compared to one decimal place, so float error in the projection does not
        // matter.
        Assert.Equal((bandTop.Y + bandBottom.Y) / 2f, topLeft.Y + size.Y / 2f, 1);
        // The line's position is the middle of its width, so half the width to either side gives
        // its edges.
        float lineLeft = camera.WorldToScreen(line.Transform.Position - new Vector3(_game.Layout.LineWidth / 2f, 0f, 0f)).X;
        float lineRight = camera.WorldToScreen(line.Transform.Position + new Vector3(_game.Layout.LineWidth / 2f, 0f, 0f)).X;
        Assert.InRange(topLeft.X, lineLeft, lineRight);
        Assert.InRange(topLeft.X + size.X, lineLeft, lineRight);
    }

    [Fact]
    public void APopupOverThePanelTakesTheTapMeantForItsButton()
    {
        ProductionLineController line = _game.Line(0);
        Popup notice = _game.Scene.FindObjectOfType<PopupManager>()!.Get(ButtonBehaviour.NoticePopupName)!;
        notice.Show();
        _game.Host.RunFrames(30);

        // The tap goes to the button's place on the screen, where the notice is in the way.
        _game.TapPanelButton(line, "Buy");
        Assert.False(line.Unlockable.IsBought);

        // Nothing here closes the notice by call: the tap it took does that. The same tap is then
        // repeated and buys the line, which shows that only the popup stood in the way.
        _game.Host.RunUntil(() => !notice.IsVisible, 120);
        _game.Host.RunFrames(30);
        _game.TapPanelButton(line, "Buy");
        Assert.True(line.Unlockable.IsBought);
    }

    /// <summary>
    /// Single fails if the button is missing or there are two of that name.
    /// </summary>
    private static UiRect BuyButton(ProductionLineController line) =>
        line.Owner.GetComponentsInChildren<UiButton>().Single(b => b.Owner.Name == "Buy Button").GetComponent<UiRect>()!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OneTapReachesOneTargetTheBubbleOrTheLevelButtonAboveIt(bool bubbleMovedOverTheButton)
    {
        // The guide's hint over the level button would hand it every tap there, bubble or not.
        _game.FinishTutorial();
        ProductionLineController line = _game.Line(0);
        _game.TapPanelButton(line, "Buy");
        _game.Host.RunUntil(() => line.StateMachine.ActualState == States.Normal, 5);
        // This tap hires the first worker, which the next line needs at index 0.
        _game.TapPlasmaBall(line);
        var spawner = line.WorkerManager.GetWorkerByIndex(0).GetComponent<WorkerBonusSpawner>()!;
        WorkerBonus bubble = spawner.SpawnBonus(new MoneyBonus(_game.Purse, new ECurrency(5m, 0)));
        bool popped = false;
        bubble.BonusClicked += () => popped = true;
        Camera2D camera = _game.Scene.Rendering.MainCamera!;
        // A button waiting to be destroyed can still be in the tree, and counting it could give
        // Single two matches.
        UiRect button = line.Owner.GetComponentsInChildren<UiButton>()
            .Single(b => !b.Owner.IsDestroyPending && b.Owner.Name == "Level Button").GetComponent<UiRect>()!;
        (Vector2 topLeft, Vector2 size) = button.ScreenRectangle;
        Vector3 overButton = camera.ScreenToWorld(topLeft + size / 2f);
        // A function rather than a variable, because the panel has no detail popup until its
        // button has been tapped.
        Popup? Detail() => GameBed.WorkingPanelOf(line).DetailPopup;

        if (bubbleMovedOverTheButton)
        {
            // Only a test can put a bubble there; drawn over the button, it is the one tapped.
            bubble.Transform.Position = overButton with { Z = 0f };
            // Aimed at the level button, yet the bubble must take it: the bonus pops and no detail
            // popup opens.
            _game.TapPanelButton(line, "Level");
            Assert.True(popped);
            Assert.Null(Detail());
            return;
        }

        // As high as a bubble floats, right under the button: the band is above its reach.
        bubble.Transform.Position = bubble.Transform.Position with { X = overButton.X };
        // Kept for the second tap below, which goes to this same point.
        Vector2 bubbleOnScreen = camera.WorldToScreen(bubble.Transform.Position);
        // A greater y is lower on the screen, so the bubble's centre lies beneath the button's
        // bottom edge.
        Assert.True(bubbleOnScreen.Y > topLeft.Y + size.Y, "a bubble stays below the panel's band");
        _game.TapPanelButton(line, "Level");
        Assert.False(popped);
        Assert.True(Detail()!.IsVisible);
        // An open popup would take the next tap, so it has to go before the bubble can be reached.
        _game.ClosePopups();

        _game.Host.TapScreen(bubbleOnScreen);
        Assert.True(popped);
        // The other half of the rule: popping the bubble must not open the level popup as well.
        Assert.Null(_game.Popups.TopPopup);
    }
}
