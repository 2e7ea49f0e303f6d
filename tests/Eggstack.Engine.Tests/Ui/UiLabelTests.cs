/*
 * Checks where and how a label draws its text: alignment, canvas scale, inline sprites, shrinking,
 * fading, outline and taps. The constructor puts the label on an object made by the fixture's
 * image helper and turns that image off, leaving the label as the only thing there to draw or be
 * hit. Texts renders a frame and returns the text calls in drawing order. The expected numbers
 * rest on the recording backend's simple text measure, so changing that measure would shift most
 * of them.
 */
using System.Numerics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Text;
using Eggstack.Engine.Ui;

namespace Eggstack.Engine.Tests.Ui;

public sealed class UiLabelTests : IDisposable
{
    // The recording backend measures text at half its size per character, so "Hi" at 40 is 40 x 40.
    // The label's 400 x 100 rectangle in the middle of the window covers pixels (340, 910) to (740, 1010).
    private readonly UiFixture _ui = new();
    private readonly UiLabel _label;

    public UiLabelTests()
    {
        _label = _ui.Centred("caption", new Vector2(400f, 100f)).Owner.AddComponent<UiLabel>();
        // If the image stayed enabled it would catch the taps that the last test expects to pass
        // through the label.
        _label.Owner.GetComponent<UiImage>()!.IsEnabled = false;
        _label.FontSize = 40f;
        _label.Text = "Hi";
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Centred, the 40 x 40 text starts at 540 - 20 = 520 and 960 - 20 = 940. Right and bottom put
    /// it at 740 - 40 = 700 and 1010 - 40 = 970.
    /// </summary>
    public static TheoryData<TextAlignment, UiVerticalAlignment, Vector2> Alignments => new()
    {
        { TextAlignment.Centre, UiVerticalAlignment.Middle, new Vector2(520f, 940f) },
        { TextAlignment.Left, UiVerticalAlignment.Top, new Vector2(340f, 910f) },
        { TextAlignment.Right, UiVerticalAlignment.Bottom, new Vector2(700f, 970f) },
    };

    [Theory]
    [MemberData(nameof(Alignments))]
    public void TextSitsInItsRectangleAsAligned(TextAlignment alignment, UiVerticalAlignment vertical, Vector2 topLeft)
    {
        _label.Alignment = alignment;
        _label.VerticalAlignment = vertical;
        GraphicsCall text = Texts(_ui).Single();
        Assert.Equal("Hi", text.Text);
        AssertNear(topLeft, text.Position);
        Assert.Equal(40f, text.FontSize, 3);
    }

    [Fact]
    public void TextScalesWithTheCanvas()
    {
        using var small = new UiFixture(new Vector2(540f, 960f));
        UiLabel label = small.Centred("caption", new Vector2(400f, 100f)).Owner.AddComponent<UiLabel>();
        label.FontSize = 40f;
        label.Text = "Hi";
        GraphicsCall text = Texts(small).Single();
        Assert.Equal(20f, text.FontSize, 3);
        // At half scale the text is 20 x 20 around the window's middle (270, 480), so it starts 10
        // before it each way.
        AssertNear(new Vector2(260f, 470f), text.Position);
    }

    [Fact]
    public void InlineSpritesComeFromTheCanvasTableUnlessTheLabelHasItsOwn()
    {
        var drawn = new List<(string Sprite, UiRectangle Rectangle)>();
        // Makes a sprite that draws nothing and notes its name and rectangle, which shows which
        // table it came from.
        UiSprite Recorded(string name) => new(name, (_, rectangle, _) => drawn.Add((name, rectangle)));
        _ui.Canvas.Sprites = new UiSpriteAtlas().Set(0, Recorded("star")).Set(1, Recorded("ad"));
        _label.Text = "<sprite=0>5<sprite=1><sprite=7>";

        // Star (40) + "5" (20) + ad (40) + a gap for the missing sprite (40): 140 wide, centred from -70 in the label's own space.
        GraphicsCall five = Texts(_ui).Single();
        // The "5" follows the star: 540 - 70 + 40 = 510.
        AssertNear(new Vector2(510f, 940f), five.Position);
        Assert.Equal(
        [
            ("star", new UiRectangle(new Vector2(-70f, -20f), new Vector2(40f, 40f))),
            ("ad", new UiRectangle(new Vector2(-10f, -20f), new Vector2(40f, 40f))),
        ], drawn);

        // The first draw has already filled the list, so it is emptied before drawing with the
        // label's own table.
        drawn.Clear();
        _label.Sprites = new UiSpriteAtlas().Set(0, Recorded("own star"));
        _ui.Draw();
        // The label's table replaces the canvas's instead of adding to it: sprite 1 is missing
        // from it, and "ad" isn't fetched from the canvas.
        Assert.Equal(["own star"], drawn.Select(d => d.Sprite));
    }

    [Fact]
    public void AutoShrinkFitsTheTextButNeverGoesBelowTheSmallestSize()
    {
        _label.Text = "aaaaaaaaaa";
        // With wrapping on, the text could break into lines; off, its single line has to fit the
        // width by size alone.
        _label.Wrap = false;
        _label.Owner.GetComponent<UiRect>()!.Size = new Vector2(100f, 50f);
        Assert.Equal(40f, _label.FittedFontSize);

        _label.AutoShrink = true;
        // Ten characters at half the size each are 5 x size wide, so a width of 100 allows at most
        // 20. The range accepts a size slightly under that but none over.
        Assert.InRange(_label.FittedFontSize, 19.9f, 20f);
        Assert.InRange(Texts(_ui).Single().FontSize, 19.9f, 20f);
        Assert.True(_label.GetLayout().Size.X <= 100.01f);

        _label.MinFontSize = 30f;
        // The lower limit wins over fitting: at 30 the text is 150 wide and runs past its 100 wide
        // rectangle.
        Assert.Equal(30f, _label.FittedFontSize);

        _label.Text = "a";
        // One character is 20 wide at the full size, so the size goes back up to 40 but not beyond
        // FontSize.
        Assert.Equal(40f, _label.FittedFontSize);
    }

    [Fact]
    public void TextFadesWithItsGroup()
    {
        _label.Colour = new Rgba(255, 200, 0);
        _ui.Canvas.Owner.AddComponent<UiGroup>().Alpha = 0.5f;
        Assert.Equal(new Rgba(255, 200, 0, 128), Texts(_ui).Single().Colour);
    }

    /// <summary>
    /// Either condition alone turns the outline off, leaving just the plain text's call.
    /// </summary>
    [Theory]
    [InlineData(0, 4f)]
    [InlineData(255, 0f)]
    public void NoOutlineWhileItIsTransparentOrHasNoWidth(byte alpha, float width)
    {
        _label.OutlineColour = new Rgba(0, 0, 0, alpha);
        _label.OutlineWidth = width;
        Assert.Single(Texts(_ui));
    }

    [Fact]
    public void OutlineDrawsTheTextAndItsSpritesOnceTowardEachCornerBehindItInItsColour()
    {
        var tints = new List<Rgba>();
        _ui.Canvas.Sprites = new UiSpriteAtlas().Set(0, new UiSprite("star", (_, _, tint) => tints.Add(tint)));
        _label.Text = "<sprite=0>Hi";
        _label.Colour = Rgba.White;
        var ink = new Rgba(40, 20, 30, 200);
        _label.OutlineColour = ink;
        _label.OutlineWidth = 3f;
        // Canvas y runs up, so -2 moves the copies down, which adds 2 to y on the window: -3 + 2 =
        // -1 and 3 + 2 = 5.
        _label.OutlineOffset = new Vector2(0f, -2f);

        GraphicsCall[] texts = Texts(_ui);

        // The plain text's top-left is (540, 940) on the window (y down): the outline's copies lie 3
        // each way around it, 2 lower.
        Assert.Equal(5, texts.Length);
        Assert.All(texts[..4], copy => Assert.Equal(ink, copy.Colour));
        // The plain text comes last so that it covers the middle of its outline.
        Assert.Equal(Rgba.White, texts[4].Colour);
        Vector2 plain = texts[4].Position;
        Assert.Equal(
            [new(-3f, -1f), new(3f, -1f), new(-3f, 5f), new(3f, 5f)],
            texts[..4].Select(copy => Round(copy.Position - plain)));
        // The sprite follows the same order, and its outline copies take the ink colour instead of
        // their own tint.
        Assert.Equal([ink, ink, ink, ink, Rgba.White], tints);
    }

    [Fact]
    public void LabelLetsTapsThroughUnlessTold()
    {
        Assert.Null(_ui.Screen.HitTest(new Vector2(540f, 960f)));
        _label.RaycastTarget = true;
        Assert.Same(_label, _ui.Screen.HitTest(new Vector2(540f, 960f)));
    }

    /// <summary>
    /// Two decimals remove float noise, so the sequence of offsets can be compared exactly.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2));

    private static GraphicsCall[] Texts(UiFixture ui) => ui.Draw().Where(c => c.Kind == GraphicsCallKind.DrawText).ToArray();

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.05f, $"expected {expected}, got {actual}");
}
