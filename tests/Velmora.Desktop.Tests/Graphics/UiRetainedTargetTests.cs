using Velmora.Engine.Platform;
using Velmora.Engine.Ui;
using static Velmora.Desktop.Tests.Graphics.TestPages;

namespace Velmora.Desktop.Tests.Graphics;

/// <summary>
/// A page of stacked cards with a graphic that keeps changing on it, drawn frame after frame both from the held UI
/// target and directly, by the real renderer in a context of its own: the two must be the same target.
/// </summary>
public class UiRetainedTargetTests
{
    private const int Width = 180;
    private const int Height = 320;

    public enum Change
    {
        /// <summary>A badge that pulses in place, under a see-through panel and a label.</summary>
        Pulses,

        /// <summary>A badge that slides along the page, leaving its regions behind.</summary>
        Slides,

        /// <summary>A badge that shows and hides, so that the page is drawn whole again after each change.</summary>
        Blinks,
    }

    [Theory]
    [InlineData(Change.Pulses, UiDrawing.Changes)]
    [InlineData(Change.Slides, UiDrawing.Changes)]
    [InlineData(Change.Blinks, UiDrawing.Full)]
    public void A_page_drawn_from_the_held_picture_matches_the_page_drawn_straight(Change change, UiDrawing seen)
    {
        using var page = new OffscreenPage(Width, Height);
        var (window, engine) = page;
        var badge = BuildPage();
        var (held, straight) = (new Way(window, saves: true), new Way(window, saves: false));
        var drawings = new List<UiDrawing>();

        for (var frame = 0; frame < 24; frame++)
        {
            Animate(badge, change, frame);
            engine.Step();
            var (heldPixels, straightPixels) = (held.Draw(), straight.Draw());
            drawings.Add(held.Renderer.LastUi.Drawing);

            Assert.True(AreAlike(heldPixels, straightPixels), $"Frame {frame} differs, drawn {drawings[^1]}.");
        }
        Assert.Contains(seen, drawings);
        Assert.Equal(UiDrawing.Direct, straight.Renderer.LastUi.Drawing);
    }

    /// <summary>A scene of one grey, over which see-through layers stack; each layer's colour is given times its opacity.</summary>
    private const int Scene = 215;

    /// <summary>
    /// Stacks of see-through layers over the scene, each as its colour and its opacity in levels, where a target of
    /// them composited by its opacity alone lies two levels off blending them one by one: it holds their blend and its opacity
    /// each rounded. Two layers such as a see-through page and a dimmed backdrop over it; and four, as a page, a glow, a
    /// dimmed backdrop and a panel's soft shadow.
    /// </summary>
    public static TheoryData<int[]> Stacks =>
        new() { new[] { 20, 149, 0, 172 }, new[] { 5, 230, 115, 128, 167, 204, 33, 72 } };

    [Theory]
    [MemberData(nameof(Stacks))]
    public void See_through_layers_over_the_scene_drawn_from_the_held_picture_match_them_drawn_straight(int[] stack)
    {
        using var page = new OffscreenPage(Width, Height);
        var (window, engine) = page;
        var canvas = NewCanvas();
        Layers(canvas, stack, rights: [.. Enumerable.Repeat(1f, stack.Length / 2)]);

        DrawOverSceneBothWays(window, engine);
    }

    /// <summary>
    /// The four layers over the left of the scene only, so that the canvases are drawn directly there and composited elsewhere,
    /// with a layer that reaches across that edge, and a badge turned across it, which must each be drawn in the left
    /// as they are directly, and nowhere twice.
    /// </summary>
    [Fact]
    public void Graphics_across_the_edge_of_where_the_canvases_are_drawn_straight_match_them_drawn_straight()
    {
        using var page = new OffscreenPage(Width, Height);
        var (window, engine) = page;
        var canvas = NewCanvas();
        Layers(canvas, [5, 230, 115, 128, 167, 204, 33, 72], rights: [1, 0.7f, 0.45f, 0.45f]);
        var badge = Box(canvas, new(0.3f, 0.4f), new(0.6f, 0.5f), new Color(0.9f, 0.5f, 0.2f, 0.6f));
        badge.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);

        DrawOverSceneBothWays(window, engine);
    }

    /// <summary>Layers of a stack from the left of the canvas, each as far right as given.</summary>
    private static void Layers(Canvas canvas, int[] stack, float[] rights)
    {
        for (var layer = 0; layer < rights.Length; layer++)
        {
            var (light, opacity) = (stack[layer * 2] / 255f, stack[layer * 2 + 1] / 255f);
            Box(
                canvas,
                Vector2.Zero,
                new(rights[layer], 1),
                new Color(light / opacity, light / opacity, light / opacity, opacity)
            );
        }
    }

    /// <summary>Draws the canvases over the grey scene a few frames, both ways, which must match from the retained UI on.</summary>
    private static void DrawOverSceneBothWays(GameWindow window, TestEngine engine)
    {
        var scene = new Color(Scene / 255f, Scene / 255f, Scene / 255f);
        var (held, straight) = (new Way(window, saves: true, scene), new Way(window, saves: false, scene));
        var drawings = new List<UiDrawing>();

        for (var frame = 0; frame < 4; frame++)
        {
            engine.Step();
            var (heldPixels, straightPixels) = (held.Draw(), straight.Draw());
            drawings.Add(held.Renderer.LastUi.Drawing);

            Assert.True(AreAlike(heldPixels, straightPixels), $"Frame {frame} differs, drawn {drawings[^1]}.");
        }
        Assert.Contains(UiDrawing.Kept, drawings);
    }

    /// <summary>Whether no colour differs by more than a level, as rounding in another order can make it.</summary>
    private static bool AreAlike(byte[] one, byte[] other)
    {
        for (var i = 0; i < one.Length; i++)
        {
            if (i % 4 != 3 && Math.Abs(one[i] - other[i]) > 1)
                return false;
        }
        return true;
    }

    /// <returns>The badge.</returns>
    private static Image BuildPage()
    {
        var canvas = NewCanvas();
        Box(canvas, Vector2.Zero, Vector2.One, Color.Hex("#141A2E"));
        for (var card = 0; card < 4; card++)
        {
            var bottom = 0.05f + card * 0.23f;
            Box(canvas, new(0.05f, bottom), new(0.95f, bottom + 0.2f), Color.Hex("#34406B"));
            Box(canvas, new(0.1f, bottom + 0.02f), new(0.9f, bottom + 0.18f), Color.Hex("#232C4A"));
        }
        var badge = Box(canvas, new(0.2f, 0.4f), new(0.35f, 0.48f), Color.Hex("#F0484E"));
        Box(canvas, new(0.15f, 0.44f), new(0.6f, 0.6f), new Color(0.1f, 0.4f, 0.4f, 0.5f));
        Box(canvas, new(0.18f, 0.42f), new(0.3f, 0.5f), Color.Hex("#F4F6FF"));
        return badge;
    }

    private static void Animate(Image badge, Change change, int frame)
    {
        switch (change)
        {
            case Change.Pulses:
                badge.Color = new Color(0.9f, 0.3f + 0.03f * frame, 0.3f, 1);
                break;
            case Change.Slides:
                badge.Rect.AnchoredPosition = new Vector2(frame * 6, 0);
                break;
            case Change.Blinks:
                badge.Enabled = frame % 4 < 2;
                break;
        }
    }

    /// <summary>A renderer of its own, which draws into a render target of its own and reads it back.</summary>
    /// <param name="scene">What the canvases lie over, where there is no camera.</param>
    private sealed class Way(GameWindow window, bool saves, Color? scene = null)
    {
        private readonly Viewport _target = new RenderTarget(window.Gl).Sized(Width, Height);

        public FrameRenderer Renderer { get; } =
            TestPages.Renderer(window, saves ? Savings.All : Savings.None, scene ?? Color.Black);

        public byte[] Draw()
        {
            Renderer.Draw(_target);
            return Read(window.Gl, _target);
        }
    }
}
