using Velmora.Desktop.Graphics;

namespace Velmora.Desktop.Tests.Graphics;

public class RenderPathTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 19.1.7, 256 bits)", false, true, true)]
    [InlineData("llvmpipe (LLVM 19.1.7, 256 bits)", true, true, false)]
    [InlineData("softpipe", false, true, true)]
    [InlineData("Microsoft Basic Render Driver", false, true, true)]
    [InlineData("Apple Software Renderer", false, true, true)]
    [InlineData("SwiftShader Device (Subzero)", false, true, true)]
    [InlineData("AMD Radeon RX 7800 XT (radeonsi, navi32, LLVM 19.1.7, DRM 3.57)", false, false, false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false, false, false)]
    [InlineData("NVIDIA GeForce RTX 4070/PCIe/SSE2", false, false, false)]
    [InlineData("Apple M2", false, false, false)]
    [InlineData("", false, false, false)]
    public void The_renderer_s_name_and_the_setting_choose_the_path(
        string renderer,
        bool straight,
        bool isSoftware,
        bool saves
    )
    {
        var path = RenderPath.Choose(renderer, straight);

        Assert.Equal((isSoftware, saves, !isSoftware), (path.IsSoftware, path.Saves, path.Multisamples));
    }

    [Theory]
    [InlineData(new string[0], null, false)]
    [InlineData(new[] { "--straight-frames" }, null, true)]
    [InlineData(new[] { "--other", "--straight-frames" }, "0", true)]
    [InlineData(new string[0], "1", true)]
    [InlineData(new string[0], "yes", true)]
    [InlineData(new string[0], "", false)]
    [InlineData(new string[0], "0", false)]
    [InlineData(new string[0], "False", false)]
    public void The_straight_way_is_asked_for_by_the_flag_or_the_variable(
        string[] arguments,
        string? variable,
        bool asked
    ) => Assert.Equal(asked, RenderPath.IsStraightAsked(arguments, variable));
}
