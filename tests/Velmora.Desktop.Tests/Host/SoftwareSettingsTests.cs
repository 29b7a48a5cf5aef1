/*
 * Checks which settings a set of savings yields, by name and in order, and how many rasteriser
 * threads a processor count gives.
 */
namespace Velmora.Desktop.Tests.Host;

public class SoftwareSettingsTests
{
    [Theory]
    [InlineData(Savings.All, new[] { "mesa_glthread", "LP_NUM_THREADS" })]
    [InlineData(Savings.All & ~Savings.DriverThread, new[] { "LP_NUM_THREADS" })]
    [InlineData(Savings.DriverThread | Savings.Occlusion, new[] { "mesa_glthread" })]
    [InlineData(Savings.None, new string[0])]
    public void Only_the_savings_that_need_the_rasteriser_s_settings_give_them(Savings savings, string[] names) =>
        Assert.Equal(names, SoftwareSettings.For(savings).Select(setting => setting.Name));

    /// <summary>
    /// The two thirds are rounded up, and one processor still gets two threads: 5 gives 3.33 and so
    /// 4, while 1 would give 0.67 and so 1, but gets 2.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(4, 3)]
    [InlineData(5, 4)]
    [InlineData(6, 4)]
    [InlineData(15, 10)]
    public void The_rasteriser_fills_pixels_on_two_thirds_of_the_processors(int processors, int threads) =>
        Assert.Equal(threads, RasteriserThreads.For(processors));

    [Fact]
    public void A_graphics_card_s_path_needs_none_of_them() =>
        Assert.Empty(SoftwareSettings.For(RenderPath.Choose("AMD Radeon RX 7800 XT (radeonsi)", Savings.None).Savings));
}
