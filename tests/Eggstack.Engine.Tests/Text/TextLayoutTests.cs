/*
 * Checks where TextLayout places words, sprites and lines, mostly by writing each piece as a
 * string with its position. Lay runs the parser first and then the layout with a new measurer, so
 * expected numbers can be worked out by hand. Spaces move the next word along but make no piece of
 * their own, and y grows downwards from the top of the first line.
 */
using System.Globalization;
using System.Numerics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Text;

namespace Eggstack.Engine.Tests.Text;

/// <summary>Font size 10 with the fixed-width measurer: every character is 5 wide and 10 tall.</summary>
public sealed class TextLayoutTests
{
    private static readonly TextLayoutOptions Base = new() { FontSize = 10f, Colour = new Rgba(10, 20, 30) };

    /// <summary>
    /// A width of 0 here means no limit. "hello world" is 11 characters, 55 wide, so it fits at
    /// exactly 55 and wraps at 54. Spaces at a wrap vanish, so bbb starts at x 0, while leading
    /// spaces keep their width. An overlong word first moves to a new line, then breaks after as
    /// many characters as fit: four at width 20, and still one at width 3.
    /// </summary>
    [Theory]
    [InlineData("hello world", 0f, "hello@0,0 world@30,0")]
    [InlineData("hello world", 55f, "hello@0,0 world@30,0")]
    [InlineData("hello world", 54f, "hello@0,0 world@0,10")]
    [InlineData("hello world", 40f, "hello@0,0 world@0,10")]
    [InlineData("a  b", 0f, "a@0,0 b@15,0")]
    [InlineData("  a", 0f, "a@10,0")]
    [InlineData("aaa   bbb", 20f, "aaa@0,0 bbb@0,10")]
    [InlineData("abcdefghij", 20f, "abcd@0,0 efgh@0,10 ij@0,20")]
    [InlineData("ab cdefgh", 20f, "ab@0,0 cdef@0,10 gh@0,20")]
    [InlineData("ab", 3f, "a@0,0 b@0,10")]
    [InlineData("ab cd<color=red>ef</color>", 20f, "ab@0,0 cd@0,10 ef@10,10")]
    [InlineData("abc<sprite=1>", 20f, "abc@0,0 [1]@0,10")]
    [InlineData("a b c d", 15f, "a@0,0 b@10,0 c@0,10 d@10,10")]
    public void WordsWrapAtSpacesAndOverlongWordsBreakBetweenCharacters(string text, float width, string expected) =>
        Assert.Equal(expected, Describe(Lay(text, Base with { Width = width > 0f ? width : float.PositiveInfinity })));

    /// <summary>
    /// Pieces on a line share their bottom edge: beside a 20-tall b, the 10-tall a sits at y 10. A
    /// positive offset moves up, and its em is the base font size even inside a size tag, so the
    /// 8-tall "/s" lands at 10 - 8 + 1 = 3. An empty line takes its height from the style of its
    /// break, which puts b at 20 after a 200% one.
    /// </summary>
    [Theory]
    [InlineData("a<br>b", "a@0,0 b@0,10")]
    [InlineData("a\nb", "a@0,0 b@0,10")]
    [InlineData("a\n\nb", "a@0,0 b@0,20")]
    [InlineData("<size=200%>\n</size>b", "b@0,20")]
    [InlineData("<sprite=0> 5", "[0]@0,0 5@15,0")]
    [InlineData("<size=200%><sprite=0></size>x", "[0]@0,0 x@20,10")]
    [InlineData("a<size=200%>b", "a@0,10 b@5,0")]
    [InlineData("a<voffset=0.5em>b", "a@0,0 b@5,-5")]
    [InlineData("a<voffset=-0.1em>b", "a@0,0 b@5,1")]
    [InlineData("<size=50%><voffset=1em>a", "a@0,-10")]
    [InlineData("12<voffset=-0.1em><size=80%>/s</voffset>", "12@0,0 /s@10,3")]
    [InlineData("<size=200%>A</size> b<br>c", "A@0,0 b@15,10 c@0,20")]
    public void BreaksSpritesSizesAndOffsetsPlacePiecesOnTheirLine(string text, string expected) =>
        Assert.Equal(expected, Describe(Lay(text, Base)));

    /// <summary>
    /// The free room is split by the alignment: "abc" is 15 wide, so centring in 100 starts at (100
    /// - 15) / 2 = 42.5. With no width the widest line sets the room, so a centred "a" above "abc"
    /// starts at (15 - 5) / 2 = 5.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.Left, 100f, "abc@0,0")]
    [InlineData(TextAlignment.Centre, 100f, "abc@42.5,0")]
    [InlineData(TextAlignment.Right, 100f, "abc@85,0")]
    [InlineData(TextAlignment.Centre, 0f, "a@5,0 abc@0,10")]
    [InlineData(TextAlignment.Right, 0f, "a@10,0 abc@0,10")]
    public void LinesAlignWithinTheWidthOrElseWithinTheWidestLine(TextAlignment alignment, float width, string expected)
    {
        string text = width > 0f ? "abc" : "a<br>abc";
        var options = Base with { Alignment = alignment, Width = width > 0f ? width : float.PositiveInfinity };

        Assert.Equal(expected, Describe(Lay(text, options)));
    }

    [Fact]
    public void CentringIgnoresTheSpacesALineEndsWith()
    {
        // The five characters measure 25, more than the width of 20, yet the trailing spaces
        // neither wrap nor count. The line is 10 wide and starts at (20 - 10) / 2 = 5.
        TextLayout layout = Lay("ab   ", Base with { Alignment = TextAlignment.Centre, Width = 20f });

        Assert.Equal(10f, layout.Lines[0].Width);
        Assert.Equal("ab@5,0", Describe(layout));
    }

    [Fact]
    public void LineSpacingMultipliesEachLinesHeightAndTheTotal()
    {
        // The lines are 10 x 1.5 = 15 and 20 x 1.5 = 30 tall, 45 together. The extra room falls
        // below the text, so b starts right at the top of its line, at 15.
        TextLayout layout = Lay("a<br><size=200%>b", Base with { LineSpacing = 1.5f });

        Assert.Equal("a@0,0 b@0,15", Describe(layout));
        Assert.Equal(new[] { 15f, 30f }, layout.Lines.Select(l => l.Height));
        Assert.Equal(new Vector2(10f, 45f), layout.Size);
    }

    [Fact]
    public void SizeIsTheWidestLineAndTheSumOfLineHeights()
    {
        // The space at the wrap is not counted, so the widest line is 25 and not 30.
        TextLayout layout = Lay("hello world", Base with { Width = 40f });

        Assert.Equal(new Vector2(25f, 20f), layout.Size);
        Assert.Equal(2, layout.Lines.Count);
    }

    [Fact]
    public void WithoutWrappingALineOverflowsTheWidth()
    {
        // With Wrap off, the width of 20 breaks neither between words nor inside them.
        TextLayout layout = Lay("hello world", Base with { Width = 20f, Wrap = false });

        Assert.Equal("hello@0,0 world@30,0", Describe(layout));
    }

    [Fact]
    public void EmptyTextHasNoLinesAndNoSize()
    {
        // Tags with nothing between them leave nothing to place, so the shared empty layout is
        // expected.
        TextLayout layout = Lay("<color=red></color>", Base);

        Assert.Same(TextLayout.Empty, layout);
        Assert.Equal(Vector2.Zero, layout.Size);
    }

    [Fact]
    public void TextTakesTheLabelColourOrItsTagAndSpritesStayWhiteUnlessTagged()
    {
        TextLayout layout = Lay("a<sprite=0><color=red>b<sprite=1></color>", Base);

        Assert.Equal(
            new[] { Base.Colour, Rgba.White, new Rgba(255, 0, 0), new Rgba(255, 0, 0) },
            layout.Pieces.Select(p => p.Colour));
    }

    [Fact]
    public void SpritesAreSquaresOneEmOfTheirSizeAcross()
    {
        TextLayout layout = Lay("<size=80%><sprite=4>", Base);

        TextPiece sprite = Assert.Single(layout.Pieces);
        Assert.Equal(TextPieceKind.Sprite, sprite.Kind);
        Assert.Equal(4, sprite.SpriteIndex);
        Assert.Equal(new Vector2(8f, 8f), sprite.Size);
        Assert.Equal(8f, sprite.FontSize);
    }

    [Fact]
    public void TextPiecesCarryTheirScaledFontSize()
    {
        TextLayout layout = Lay("a<size=150%>b", Base);

        Assert.Equal(new[] { 10f, 15f }, layout.Pieces.Select(p => p.FontSize));
    }

    [Fact]
    public void SurrogatePairsAreNeverSplitWhenAWordBreaks()
    {
        string emoji = "\U0001F600";
        // Each emoji is two chars, so it measures 10. A width of 6 has room for one char, but a
        // break there would leave half a pair, so each piece must hold the whole emoji.
        TextLayout layout = Lay(emoji + emoji, Base with { Width = 6f });

        Assert.All(layout.Pieces, p => Assert.Equal(emoji, p.Text));
    }

    private static TextLayout Lay(string text, TextLayoutOptions options) =>
        TextLayout.Create(RichText.Parse(text), options, new FixedWidthMeasurer());

    /// <summary>"word@x,y" per piece, "[n]@x,y" for sprite n.</summary>
    private static string Describe(TextLayout layout) =>
        string.Join(" ", layout.Pieces.Select(p => string.Create(CultureInfo.InvariantCulture,
            $"{(p.Kind == TextPieceKind.Sprite ? $"[{p.SpriteIndex}]" : p.Text)}@{p.Position.X},{p.Position.Y}")));
}
