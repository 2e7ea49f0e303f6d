/*
 * Checks which renderer names are taken for software drawing. A name that mentions LLVM is not
 * enough, as the radeonsi row shows, and a missing name counts as hardware.
 */
using Eggstack.Desktop.Graphics;

namespace Eggstack.Desktop.Tests.Graphics;

public class RendererProbeTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa X11 swrast", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("Apple Software Renderer", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.7, DRM 3.49)", false)]
    [InlineData("Apple M1", false)]
    [InlineData(null, false)]
    public void OnlyRenderersThatDrawOnTheCpuCountAsSoftware(string? name, bool software)
    {
        Assert.Equal(software, RendererProbe.IsSoftware(name));
    }
}
