using Eggstack.Desktop.Graphics;

namespace Eggstack.Desktop.Tests.Graphics;

/// <summary>
/// The font atlas's mipmap levels, made on the CPU to match what the software renderer's own mipmapping
/// gives (checked byte for byte against it on the shipped font's four atlases).
/// </summary>
public class AtlasMipmapsTests
{
    public static TheoryData<string, int, int, byte[], byte[]> Blocks => new()
    {
        // One 2x2 block of grey values (alpha 255 throughout) and the grey of the level below it.
        { "a flat block stays", 2, 2, Grey(10, 10, 10, 10), Grey(10) },
        { "a half rounds up, either way round", 2, 2, Grey(0, 1, 1, 0), Grey(1) },
        // Two blends in a row, not one average: (0 + 1 + 0 + 0) / 4 would round to 0.
        { "each row is blended, then the rows", 2, 2, Grey(0, 1, 0, 0), Grey(1) },
        { "black and white meet at the middle", 2, 2, Grey(255, 0, 0, 255), Grey(128) },
        // A side of one texel: the pair on the other side is blended with itself.
        { "a one-texel-high strip blends across only", 2, 1, Grey(0, 255), Grey(128) },
        // A cropped atlas's odd side: the level is floored, as the GPU sizes it, and its last row left out.
        { "an odd side's last row is left out", 2, 3, Grey(0, 0, 0, 0, 255, 255), Grey(0) },
    };

    [Theory]
    [MemberData(nameof(Blocks))]
    public void TheLevelBelowBlendsEachBlockAsTheRendererDoes(string name, int width, int height, byte[] top, byte[] below)
    {
        byte[] chain = AtlasMipmaps.Chain(top, width, height, out int levels);

        Assert.Equal(2, levels);
        Assert.True(below.AsSpan().SequenceEqual(chain.AsSpan(top.Length)), $"{name}: {string.Join(", ", chain[top.Length..])}");
    }

    [Fact]
    public void EveryLevelDownToOneTexelFollowsTheTopOne()
    {
        // 4x2: the 2x1 level, then the 1x1; the alpha of the top row only is clear.
        byte[] top = [0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 0, 255, 0, 255];

        byte[] chain = AtlasMipmaps.Chain(top, 4, 2, out int levels);

        Assert.Equal(3, levels);
        Assert.Equal<byte>([128, 128, 128, 128, 128, 128], chain[top.Length..]);
    }

    private static byte[] Grey(params byte[] values) => values.SelectMany(v => new[] { v, (byte)255 }).ToArray();
}
