/*
 * Plays a GameBed in a 360 by 640 window up to an open detail popup, then measures the labels as
 * drawn. The constructor finishes the tutorial first, so the test starts on a farm without it.
 */
using System.Numerics;
using Eggstack.Engine.Ui;
using Eggstack.Game.Economy.Batches;
using Eggstack.Game.Numbers;
using Eggstack.Game.Tests.Scene;
using Eggstack.Game.Views.Header;
using Eggstack.Game.Views.Lines;
using Eggstack.Game.Views.Widgets;

namespace Eggstack.Game.Tests.Scene.Hud;

/// <summary>The income line and the level-up sizes stay readable in the smallest window, with their longest usual texts.</summary>
public sealed class SmallWindowTextTests : IDisposable
{
    private const float SmallestGlyphPixels = 11f;

    private readonly GameBed _game = new(screenSize: new Vector2(360f, 640f));

    public SmallWindowTextTests()
    {
        _game.Host.RunFrames(2);
        _game.FinishTutorial();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheIncomeLineAndTheLevelUpSizesAreDrawnAtElevenPixelsOrMore()
    {
        _game.BuyAndBuild(_game.Line(0));
        // Set after the purchase, so that buying the line does not change the sum the Max label is
        // worked out from.
        _game.Purse.Currency = new ECurrency(1m, 9);
        Farm header = _game.Scene.FindObjectOfType<Farm>()!;
        ProductionLinePopup view = _game.OpenDetailPopup(_game.Line(0)).GetComponent<ProductionLinePopup>()!;
        LevelBatchSelector selector = view.BatchSelector!;
        selector.Choose(LevelBatchSize.Max);
        _game.Host.RunFrames(1);

        // The income label comes first and the sizes follow in enum order; the indexes below rely
        // on Max being the last value.
        UiLabel[] labels = [header.incomePerSecond!, .. Enum.GetValues<LevelBatchSize>().Select(size => selector.ButtonFor(size)!.Owner.GetComponentInChildren<UiLabel>()!)];
        // The longest texts they usually carry.
        labels[0].Text = "+999.99K/s";
        Assert.Equal("Max (29)", labels[^1].Text);
        labels[^1].Text = "Max (999)";
        float scale = _game.Scene.FindObjectOfType<UiCanvas>()!.Scale;
        // Fitted sizes are in canvas units. At a scale of one third, for example, a label needs a
        // fitted size of 33 to reach 11 pixels.
        Assert.All(labels, label => Assert.True(label.FittedFontSize * scale >= SmallestGlyphPixels,
            $"\"{label.Text}\" is drawn at {label.FittedFontSize * scale:0.0} px"));
    }
}
