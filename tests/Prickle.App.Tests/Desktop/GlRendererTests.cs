/*
 * Checks how GlRenderer.IsSoftware sorts OpenGL renderer names. The Radeon row mentions LLVM just
 * as llvmpipe does, so matching on "LLVM" alone would be wrong, and a missing name counts as
 * hardware.
 */
using Prickle.Engine.Desktop.Rendering;

namespace Prickle.App.Tests.Desktop;

public sealed class GlRendererTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", false)]
    [InlineData(null, false)]
    public void Only_the_software_rasterisers_count_as_software(string? renderer, bool software) =>
        Assert.Equal(software, GlRenderer.IsSoftware(renderer));
}
