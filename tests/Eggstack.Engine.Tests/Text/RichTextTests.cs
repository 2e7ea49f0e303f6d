/*
 * Pins down the tag grammar by parsing a string and comparing the runs, written out by Describe,
 * with an expected string. A dash in the colour place means the run sets no colour of its own. The
 * theories cover well-formed tags, nesting, tags that stay as literal text, and the merging of
 * neighbouring text whose style is equal.
 */
using System.Globalization;
using Eggstack.Engine.Text;

namespace Eggstack.Engine.Tests.Text;

public sealed class RichTextTests
{
    /// <summary>
    /// A size percentage becomes a factor and an offset stays in em, so size=80% with
    /// voffset=-0.1em reads 0.8,-0.1. Tag and colour names ignore case, six-digit colours get alpha
    /// ff, and an unclosed tag holds to the end of the text. Both spellings of grey give the same
    /// colour, so x and y join into one run.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("hello", "text:hello")]
    [InlineData("<sprite=0> 1.5K", "sprite:0 | text: 1.5K")]
    [InlineData("<SPRITE=12>", "sprite:12")]
    [InlineData("12<voffset=-0.1em><size=80%>/s</voffset>", "text:12 | text:/s@-,0.8,-0.1")]
    [InlineData("<size=80%>a", "text:a@-,0.8,0")]
    [InlineData("<voffset=0.5em>up</voffset>down", "text:up@-,1,0.5 | text:down")]
    [InlineData("<color=red>x</color>y", "text:x@#ff0000ff,1,0 | text:y")]
    [InlineData("<COLOR=Orange>x", "text:x@#ffa500ff,1,0")]
    [InlineData("<color=grey>x<color=gray>y", "text:xy@#808080ff,1,0")]
    [InlineData("<color=#00ff0080>x</color>", "text:x@#00ff0080,1,0")]
    [InlineData("<color=#123456>x", "text:x@#123456ff,1,0")]
    [InlineData("<color=\"blue\">x", "text:x@#0000ffff,1,0")]
    [InlineData("<color=red><sprite=3></color>", "sprite:3@#ff0000ff,1,0")]
    [InlineData("a<br>b", "text:a | br | text:b")]
    [InlineData("a<BR/>b<br />c", "text:a | br | text:b | br | text:c")]
    [InlineData("a\nb", "text:a | br | text:b")]
    [InlineData("a\r\nb", "text:a | br | text:b")]
    [InlineData("a\n", "text:a | br")]
    [InlineData("<size=50%>\n", "br@-,0.5,0")]
    public void WellFormedTagsBecomeStyledRuns(string text, string expected) =>
        Assert.Equal(expected, Describe(RichText.Parse(text)));

    /// <summary>
    /// Each kind of tag has its own stack, so tags need not close in reverse order: in the third
    /// case the end of voffset returns the offset to 0 while red, opened later, stays on c.
    /// </summary>
    [Theory]
    [InlineData("<color=red>a<color=blue>b</color>c</color>d",
        "text:a@#ff0000ff,1,0 | text:b@#0000ffff,1,0 | text:c@#ff0000ff,1,0 | text:d")]
    [InlineData("<size=50%>a<size=200%>b</size>c</size>d", "text:a@-,0.5,0 | text:b@-,2,0 | text:c@-,0.5,0 | text:d")]
    [InlineData("<voffset=1em>a<color=red>b</voffset>c</color>d",
        "text:a@-,1,1 | text:b@#ff0000ff,1,1 | text:c@#ff0000ff,1,0 | text:d")]
    [InlineData("<color=red><size=50%><voffset=-1em>x", "text:x@#ff0000ff,0.5,-1")]
    public void NestedTagsStackPerKindAndEachEndTagRestoresTheOneBefore(string text, string expected) =>
        Assert.Equal(expected, Describe(RichText.Parse(text)));

    /// <summary>
    /// A refused tag must leave a single plain run equal to the input. Size needs a percent sign
    /// and a number above zero, voffset needs a number with its em unit, and an end tag with
    /// nothing open is just text.
    /// </summary>
    [Theory]
    [InlineData("<color=bogus>x")]
    [InlineData("<color=#12345>x")]
    [InlineData("<color=>x")]
    [InlineData("<sprite=-1>")]
    [InlineData("<sprite=abc>")]
    [InlineData("<sprite=>")]
    [InlineData("<sprite=1")]
    [InlineData("<sprite>")]
    [InlineData("<size=80>x")]
    [InlineData("<size=-10%>x")]
    [InlineData("<size=0%>x")]
    [InlineData("<size=abc%>x")]
    [InlineData("<size=NaN%>x")]
    [InlineData("<voffset=1>x")]
    [InlineData("<voffset=em>x")]
    [InlineData("<b>bold</b>")]
    [InlineData("</color>x")]
    [InlineData("x</size>")]
    [InlineData("</voffset>")]
    [InlineData("a < b > c")]
    [InlineData("<>")]
    [InlineData("<=5>")]
    [InlineData("<")]
    [InlineData("a>b")]
    public void UnknownOrMalformedTagsStayAsPlainText(string text) =>
        Assert.Equal("text:" + text, Describe(RichText.Parse(text)));

    /// <summary>
    /// Merging goes by style, not by tags: size=100% leaves the style plain, so a, b and c become
    /// one run. In the last case the first end tag empties the colour stack, so the second stays as
    /// text.
    /// </summary>
    [Theory]
    [InlineData("<<sprite=2>", "text:< | sprite:2")]
    [InlineData("<b><color=red>x", "text:<b> | text:x@#ff0000ff,1,0")]
    [InlineData("ab<color=red></color>cd", "text:abcd")]
    [InlineData("a<size=100%>b</size>c", "text:abc")]
    [InlineData("<color=red>x</color></color>", "text:x@#ff0000ff,1,0 | text:</color>")]
    public void TextAroundAMistakeKeepsItsTagsAndMergesWithNeighbours(string text, string expected) =>
        Assert.Equal(expected, Describe(RichText.Parse(text)));

    [Fact]
    public void NullReadsAsTheEmptyText()
    {
        // Null is accepted and gives the shared empty instance, whose Source is an empty string
        // and not null.
        RichText parsed = RichText.Parse(null);

        Assert.Same(RichText.Empty, parsed);
        Assert.Equal("", parsed.Source);
    }

    /// <summary>"kind:value@colour,size,offset" per run; the style is left out when plain.</summary>
    private static string Describe(RichText text) =>
        string.Join(" | ", text.Runs.Select(run =>
        {
            string head = run.Kind switch
            {
                RichTextRunKind.Text => "text:" + run.Text,
                RichTextRunKind.Sprite => "sprite:" + run.SpriteIndex.ToString(CultureInfo.InvariantCulture),
                _ => "br",
            };
            if (run.Style == TextStyle.Plain)
                return head;
            // The pattern matches only when a colour is set. Each channel prints as two hex
            // digits, so opaque red is #ff0000ff.
            string colour = run.Style.Colour is { } c ? $"#{c.R:x2}{c.G:x2}{c.B:x2}{c.A:x2}" : "-";
            // The invariant culture keeps the decimal point; a culture with decimal commas would
            // print 0.8 as 0,8 and break the comparison.
            return string.Create(CultureInfo.InvariantCulture,
                $"{head}@{colour},{run.Style.SizeScale},{run.Style.VerticalOffsetEm}");
        }));
}
