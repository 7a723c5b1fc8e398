/*
 * Checks how a setting and a renderer name together decide on multisampling.
 */
using Playroom.Platform.Rendering;

namespace Playroom.Platform.Tests.Rendering;

public sealed class MultisamplingTests
{
    /// <summary>
    /// A recognised setting wins over the renderer, whatever its case or surrounding spaces. An
    /// unknown word such as "maybe" leaves the choice to the renderer: software ones get false,
    /// others true, and so does a missing name.
    /// </summary>
    [Theory]
    [InlineData(null, "llvmpipe (LLVM 19.1.7, 256 bits)", false)]
    [InlineData(null, "softpipe", false)]
    [InlineData(null, "Software Rasterizer (swrast)", false)]
    [InlineData("", "Mesa Intel(R) UHD Graphics 620 (KBL GT2)", true)]
    [InlineData(null, "NVIDIA GeForce RTX 3060/PCIe/SSE2", true)]
    [InlineData(null, null, true)]
    [InlineData("on", "llvmpipe (LLVM 19.1.7, 256 bits)", true)]
    [InlineData(" ON ", "llvmpipe", true)]
    [InlineData("off", "AMD Radeon RX 6600 (radeonsi, navi23)", false)]
    [InlineData("0", "AMD Radeon RX 6600", false)]
    [InlineData("maybe", "llvmpipe", false)]
    [InlineData("maybe", "AMD Radeon RX 6600", true)]
    public void The_window_multisamples_on_a_gpu_unless_forced(string? setting, string? renderer, bool expected) =>
        Assert.Equal(expected, Multisampling.Wanted(Multisampling.Parse(setting), renderer));
}
