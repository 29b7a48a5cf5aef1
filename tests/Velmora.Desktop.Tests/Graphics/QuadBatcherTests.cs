/*
 * Draws one scene twice with the same renderer and target, with a disc and then with it disabled,
 * and compares both the pixels and the number of triangles submitted. Whatever differs between the
 * two is therefore the disc's doing.
 */
using Velmora.Engine.Platform;
using Velmora.Engine.Rendering;
using static Velmora.Desktop.Tests.Graphics.TestPages;

namespace Velmora.Desktop.Tests.Graphics;

public class QuadBatcherTests
{
    private const int Width = 90;
    private const int Height = 160;

    /// <summary>
    /// A disc tinted clear adds nothing to the picture, and is not sent. One that is additive has no opacity either, but
    /// lights what lies behind it, and so is drawn.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, false)]
    [InlineData(true, 0f, false)]
    [InlineData(true, 1f, true)]
    [InlineData(false, 1f, true)]
    public void Only_quads_that_change_a_pixel_are_sent(bool isAdditive, float alpha, bool shows)
    {
        using var page = new OffscreenPage(Width, Height);
        var (window, engine) = page;
        new SceneObject("Camera") { Tag = Camera.MainTag }.Add(new Camera { BackgroundColor = Color.Hex("#34406B") });
        // This disc is the larger, so that an additive one has a colour of its own to lighten
        // besides the background.
        new SceneObject("Behind") { Transform = { Position = new(0, 0, 6) } }.Add(
            new Disc { Radius = 3, Color = Color.Hex("#F0484E") }
        );
        var disc = new SceneObject("Disc") { Transform = { Position = new(0, 0, 5) } }.Add(
            new Disc
            {
                Radius = 1.5f,
                Color = new Color(0.2f, 0.9f, 0.4f, alpha),
                IsAdditive = isAdditive,
            }
        );
        var renderer = Renderer(window, Savings.All);
        var target = new RenderTarget(window.Gl).Sized(Width, Height);

        // The order matters: the local function steps the engine before it draws, so the second
        // call sees the disc disabled.
        var (withDisc, sent) = Drawn();
        disc.Enabled = false;
        var (without, sentWithout) = Drawn();

        Assert.Equal(shows, !withDisc.SequenceEqual(without));
        // Equal pictures alone would not prove a disc was skipped, as a clear one that was sent
        // would also leave the pixels alike; the triangle count tells the two apart.
        Assert.Equal(shows, sent > sentWithout);

        (byte[] Picture, int Triangles) Drawn()
        {
            engine.Step();
            renderer.Draw(target);
            return (Read(window.Gl, target), renderer.LastSubmitted.Triangles);
        }
    }
}
