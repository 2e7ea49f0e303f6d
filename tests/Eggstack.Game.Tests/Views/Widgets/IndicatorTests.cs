/*
 * Checks two decorations that watch a button's interactable state: an arrow that hops while the
 * button works and a shine that disappears at the first change. The arrow tests share ArrowIn,
 * which builds the button with the arrow as its child, while the shine test builds its own scene
 * and hands the button over through a field. Tests change the button, run at least one frame so
 * that the decoration can react, and then read its enabled state and transform.
 */
using System.Numerics;
using Eggstack.Engine.Ui;
using Eggstack.Game.Views.Widgets;

namespace Eggstack.Game.Tests.Views.Widgets;

/// <summary>The arrow and the shine that follow a button's interactable state.</summary>
public sealed class IndicatorTests
{
    /// <summary>
    /// The button's state is set inside the build callback, before the bed's first frame, so the
    /// arrow starts up already seeing it. The caller owns the returned bed and must dispose of it.
    /// </summary>
    private static (WidgetBed Bed, UiButton Button, UiImage Arrow) ArrowIn(bool interactable)
    {
        UiButton button = null!;
        UiImage arrow = null!;
        var bed = new WidgetBed(canvas =>
        {
            button = WidgetBed.Button(canvas);
            button.IsInteractable = interactable;
            UiRect rect = UiRect.CreateObject("arrow", button.Owner).Place(new Vector2(1f, 0.5f), new Vector2(50f, 50f));
            arrow = rect.Owner.AddComponent<UiImage>();
            rect.Owner.AddComponent<ArrowBehaviour>();
        });
        return (bed, button, arrow);
    }

    [Fact]
    public void ArrowHopsOnceARoundAndRestsInBetweenWhileItsButtonWorks()
    {
        (WidgetBed bed, UiButton _, UiImage arrow) = ArrowIn(interactable: true);
        using var _ = bed;
        Assert.True(arrow.IsEnabled);
        Assert.True(arrow.GetComponent<ArrowBehaviour>()!.IsBouncing);

        // A round: the hop starts 0.1 s in and lasts 0.3 s, then a second's rest; 1.4 s in all.
        const int FramesPerRound = 84;
        // Samples are taken after each frame, so the lists hold 168 entries, 84 for each round.
        var heights = new List<float>();
        var scales = new List<Vector2>();
        for (int frame = 0; frame < 2 * FramesPerRound; frame++)
        {
            bed.Host.RunFrames(1);
            heights.Add(arrow.Transform.LocalPosition.Y);
            scales.Add(arrow.Transform.LocalScale);
        }

        for (int round = 0; round < 2; round++)
        {
            // Entries 6 to 23 of a round cover 0.1 s to 0.4 s at 60 frames a second, which is the
            // hop.
            var hop = heights.Skip(round * FramesPerRound + 6).Take(18).ToList();
            // Entries 26 to 79 are the rest. The two frames left out after the hop and the four
            // before the next round keep small timing offsets from reaching the exact comparison
            // with zero.
            var rest = heights.Skip(round * FramesPerRound + 26).Take(FramesPerRound - 30).ToList();
            Assert.True(hop.Max() > 5f, $"round {round} hops (highest {hop.Max()})");
            Assert.All(rest, y => Assert.Equal(0f, y));
            Assert.All(scales.Skip(round * FramesPerRound + 26).Take(FramesPerRound - 30), scale => Assert.Equal(Vector2.One, scale));
        }
    }

    [Fact]
    public void ArrowHidesWhenItsButtonStopsWorkingFromWhereverTheHopWasAndReturnsWhenItWorksAgain()
    {
        (WidgetBed bed, UiButton button, UiImage arrow) = ArrowIn(interactable: true);
        using var _ = bed;
        ArrowBehaviour behaviour = arrow.GetComponent<ArrowBehaviour>()!;
        // The hop runs from 0.1 s to 0.4 s, so 0.25 s leaves the arrow in mid-air. Hiding it there
        // must also put it back at zero, or the next hop would start from a raised position.
        bed.Host.RunSeconds(0.25f);

        button.IsInteractable = false;
        bed.Host.RunFrames(1);
        Assert.False(arrow.IsEnabled);
        Assert.False(behaviour.IsBouncing);
        Assert.Equal(Vector3.Zero, arrow.Transform.LocalPosition);

        button.IsInteractable = true;
        bed.Host.RunFrames(1);
        Assert.True(arrow.IsEnabled);
        Assert.True(behaviour.IsBouncing);
    }

    [Fact]
    public void ArrowOfAButtonThatStartsSwitchedOffStartsHidden()
    {
        (WidgetBed bed, UiButton _, UiImage arrow) = ArrowIn(interactable: false);
        using var _ = bed;
        // The bed has already run one frame; this second one shows that the arrow stays hidden and
        // does not begin a hop later.
        bed.Host.RunFrames(1);
        Assert.False(arrow.IsEnabled);
        Assert.False(arrow.GetComponent<ArrowBehaviour>()!.IsBouncing);
    }

    [Fact]
    public void ShineShowsFromTheStartAndGoesForGoodAtTheButtonsFirstChange()
    {
        UiButton button = null!;
        UiShine shine = null!;
        using var bed = new WidgetBed(canvas =>
        {
            button = WidgetBed.Button(canvas);
            UiRect rect = UiRect.CreateObject("shine", button.Owner).Stretch();
            shine = rect.Owner.AddComponent<UiShine>();
            // The shine is given its button explicitly, although it is also a child of it.
            rect.Owner.AddComponent<ShineBehaviour>().button = button;
        });
        bed.Host.RunFrames(5);
        Assert.True(shine.IsEnabled);

        button.IsInteractable = false;
        bed.Host.RunFrames(1);
        Assert.False(shine.IsEnabled);

        // Unlike the arrow, the shine must not return when the button works again, even after
        // several frames.
        button.IsInteractable = true;
        bed.Host.RunFrames(5);
        Assert.False(shine.IsEnabled);
    }
}
