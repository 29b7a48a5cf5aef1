/*
 * Checks how the way of drawing is chosen from the graphics driver's renderer name and from the
 * savings that the user leaves out. RenderPath.LeftOut turns the command line and a variable into
 * a set of savings, and RenderPath.Choose takes such a set away from what the renderer would have.
 * The savings that depend on one left out must go with it.
 */
namespace Velmora.Desktop.Tests.Graphics;

public class RenderPathTests
{
    /// <summary>
    /// The Radeon row also names LLVM, so that word alone must not mark a renderer as software. An
    /// empty name counts as a graphics card.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 19.1.7, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Microsoft Basic Render Driver", true)]
    [InlineData("Apple Software Renderer", true)]
    [InlineData("SwiftShader Device (Subzero)", true)]
    [InlineData("AMD Radeon RX 7800 XT (radeonsi, navi32, LLVM 19.1.7, DRM 3.57)", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 4070/PCIe/SSE2", false)]
    [InlineData("Apple M2", false)]
    [InlineData("", false)]
    public void A_software_rasteriser_keeps_the_savings_and_a_graphics_card_draws_straight_and_multisamples(
        string renderer,
        bool isSoftware
    )
    {
        var path = RenderPath.Choose(renderer, Savings.None);

        Assert.Equal(
            (isSoftware, isSoftware ? Savings.All : Savings.None, !isSoftware),
            (path.IsSoftware, path.Savings, path.Multisamples)
        );
    }

    [Fact]
    public void The_savings_left_out_are_left_out_on_a_software_rasteriser_alone()
    {
        // On llvmpipe these two are taken from the full set. A graphics card has no savings to
        // begin with, so leaving one out there changes nothing.
        var leftOut = Savings.Occlusion | Savings.Confinement;

        Assert.Equal(Savings.All & ~leftOut, RenderPath.Choose("llvmpipe", leftOut).Savings);
        Assert.Equal(Savings.None, RenderPath.Choose("llvmpipe", Savings.All).Savings);
        Assert.Equal(Savings.None, RenderPath.Choose("Mesa Intel(R) Arc(tm) A770", Savings.Occlusion).Savings);
    }

    [Fact]
    public void A_saving_whose_prerequisite_is_left_out_is_left_out_too()
    {
        // Only two savings are named here, yet Occlusion and HiddenRows are expected to fall with
        // them.
        var path = RenderPath.Choose("llvmpipe", Savings.RetainedUi | Savings.SlowLayers);

        Assert.Equal(
            Savings.All & ~(Savings.RetainedUi | Savings.Occlusion | Savings.SlowLayers | Savings.HiddenRows),
            path.Savings
        );
        // Setting the savings directly, without Choose, must drop those that lack their
        // prerequisite as well, and here that leaves none.
        Assert.Equal(Savings.None, (path with { Savings = Savings.Occlusion | Savings.HiddenRows }).Savings);
        Assert.False(new FrameSavings(path).Keeps(Savings.Occlusion));
    }

    /// <summary>
    /// Null, an empty text, 0 and False leave out nothing, while 1 and yes leave out everything.
    /// What the flag and the variable name is added together: retained-ui from one and hidden-rows
    /// from the other leave out both, and a 0 in the variable does not undo the flag.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null, Savings.None)]
    [InlineData(new string[0], "", Savings.None)]
    [InlineData(new string[0], "0", Savings.None)]
    [InlineData(new string[0], "False", Savings.None)]
    [InlineData(new string[0], "1", Savings.All)]
    [InlineData(new string[0], "yes", Savings.All)]
    [InlineData(new[] { "--straight-frames" }, null, Savings.All)]
    [InlineData(new[] { "--other", "--straight-frames" }, "0", Savings.All)]
    [InlineData(new string[0], "occlusion, rasteriser-threads", Savings.Occlusion | Savings.RasteriserThreads)]
    [InlineData(new[] { "--straight-frames=retained-ui" }, "hidden-rows", Savings.RetainedUi | Savings.HiddenRows)]
    [InlineData(new[] { "--straight-frames=1" }, null, Savings.All)]
    public void The_flag_and_the_variable_leave_out_all_the_savings_or_those_named(
        string[] arguments,
        string? variable,
        Savings leftOut
    ) => Assert.Equal(leftOut, RenderPath.LeftOut(arguments, variable));

    [Fact]
    public void A_name_that_is_no_saving_s_is_refused_with_the_names_that_are()
    {
        // The first name is a valid one, so a single wrong name is enough to refuse the whole
        // list.
        var refusal = Assert.Throws<ArgumentException>(() => RenderPath.LeftOut([], "occlusion,shadows"));

        Assert.Contains("\"shadows\"", refusal.Message);
        Assert.Contains("retained-ui, occlusion, slow-layers, hidden-rows", refusal.Message);
    }
}
