/*
 * Checks how RichTextBlock keeps its two stages, the parse of the text and the layout built from
 * it. Reuse is judged by reference identity and by the measurer's call count, so a layout that is
 * rebuilt with equal contents still fails. New text must replace both stages, while new options or
 * another measurer must replace the layout alone.
 */
using Eggstack.Engine.Text;

namespace Eggstack.Engine.Tests.Text;

public sealed class RichTextBlockTests
{
    private static readonly TextLayoutOptions Options = new() { FontSize = 10f, Width = 100f };

    [Fact]
    public void UnchangedTextOptionsAndMeasurerReuseTheLayoutWithoutMeasuring()
    {
        var measurer = new FixedWidthMeasurer();
        var block = new RichTextBlock { Text = "<sprite=0> 1.5K" };
        TextLayout first = block.GetLayout(Options, measurer);
        int calls = measurer.Calls;

        // Concat builds a new string and the empty "with" copies the options, so reuse here has to
        // come from equal contents.
        block.Text = string.Concat("<sprite=0> ", "1.5K");
        TextLayout again = block.GetLayout(Options with { }, measurer);

        Assert.Same(first, again);
        Assert.Equal(calls, measurer.Calls);
    }

    [Fact]
    public void ChangingTheTextReparsesAndLaysOutAgain()
    {
        var measurer = new FixedWidthMeasurer();
        var block = new RichTextBlock { Text = "a" };
        RichText parsedA = block.Parsed;
        TextLayout layoutA = block.GetLayout(Options, measurer);

        block.Text = "b";

        Assert.NotSame(parsedA, block.Parsed);
        Assert.NotSame(layoutA, block.GetLayout(Options, measurer));
        Assert.Equal("b", block.GetLayout(Options, measurer).Pieces[0].Text);
    }

    [Fact]
    public void ChangedOptionsOrAnotherMeasurerLayOutAgainFromTheSameParse()
    {
        var measurer = new FixedWidthMeasurer();
        var block = new RichTextBlock { Text = "hello world" };
        RichText parsed = block.Parsed;
        TextLayout wide = block.GetLayout(Options, measurer);

        // A width of 30 holds six characters of 5, so "hello" and "world", 25 each, take separate
        // lines.
        TextLayout narrow = block.GetLayout(Options with { Width = 30f }, measurer);
        // The options equal those of the call before; only the measurer instance differs.
        TextLayout other = block.GetLayout(Options with { Width = 30f }, new FixedWidthMeasurer());

        Assert.NotSame(wide, narrow);
        Assert.NotSame(narrow, other);
        Assert.Same(parsed, block.Parsed);
        Assert.Equal(2, narrow.Lines.Count);
    }

    [Fact]
    public void NullTextReadsAsEmpty()
    {
        var block = new RichTextBlock { Text = "x" };

        block.Text = null!;

        Assert.Equal("", block.Text);
        Assert.Empty(block.GetLayout(Options, new FixedWidthMeasurer()).Pieces);
    }
}
