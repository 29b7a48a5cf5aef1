using Silk.NET.OpenGL;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;

namespace Velmora.Desktop.Graphics.Ui;

/// <summary>Draws the canvases: those in the world into the scene, and the others over it.</summary>
internal sealed class UiRenderer
{
    private readonly GL _gl;
    private readonly UiAtlas _atlas;
    private readonly UiBatcher _screen;
    private readonly UiBatcher _world;
    private readonly UiBackdrop _backdrop;
    private readonly ShaderProgram _textured;
    private readonly ShaderProgram _plain;
    private readonly StreamBuffer<UiVertex> _quads;
    private readonly List<PlacedGraphic> _graphics = [];
    private Viewport _output;

    public UiRenderer(GL gl)
    {
        _gl = gl;
        _atlas = new UiAtlas(gl);
        (_screen, _world) = (new UiBatcher(_atlas), new UiBatcher(_atlas));
        _backdrop = new UiBackdrop(gl, _atlas);
        (_textured, _plain) = (ShaderProgram.Load(gl, "Ui"), ShaderProgram.Load(gl, "Ui", "PLAIN"));
        _quads = new StreamBuffer<UiVertex>(gl, new VertexLayout(4, 3, 4));
    }

    /// <summary>Whether the prepared canvases cover the screen, so that the scene need not be drawn.</summary>
    public bool HidesScene { get; private set; }

    /// <summary>Gathers this frame's screen canvases; it comes before either kind of drawing.</summary>
    public void Prepare(Viewport output)
    {
        _atlas.Trim();
        _screen.Clear();
        _world.Clear();
        _backdrop.Clear();
        _output = output;
        HidesScene = false;
        foreach (var canvas in Canvas.InDrawOrder)
        {
            if (canvas.Root.Mode != CanvasMode.World)
                AddScreenCanvas(canvas, output);
        }
    }

    /// <summary>Gathers this frame's canvases in the world, as a camera sees them.</summary>
    public void PrepareWorld(Camera camera)
    {
        _world.Clear();
        var viewProjection = camera.ViewProjection;
        foreach (var canvas in Canvas.InDrawOrder)
        {
            if (canvas.Root.Mode != CanvasMode.World)
                continue;
            var toClip = canvas.Root.Transform.LocalToWorld * viewProjection;
            foreach (var placed in GraphicsOf(canvas))
                _world.Add(placed, toClip, canvasScale: null);
        }
    }

    /// <summary>Adds all that the drawing of the prepared canvases depends on.</summary>
    public void AddTo(ref Fingerprint fingerprint)
    {
        foreach (var batcher in (ReadOnlySpan<UiBatcher>)[_screen, _world])
        {
            fingerprint.Add(batcher.Vertices);
            fingerprint.Add(batcher.Batches);
        }
        _backdrop.AddTo(ref fingerprint, _output);
    }

    /// <summary>Draws into the scene's target, whose depth hides what stands behind a mesh.</summary>
    public void DrawWorld(Viewport target)
    {
        _gl.Enable(EnableCap.DepthTest);
        _gl.DepthMask(false);
        Draw(_world, target);
    }

    public void DrawScreen(Viewport output)
    {
        _gl.Disable(EnableCap.DepthTest);
        _backdrop.Draw(output, Draw);
        Draw(_screen, output);
    }

    private void AddScreenCanvas(Canvas canvas, Viewport output)
    {
        var area = canvas.Root.Rect.Area;
        var toClip = Matrix4x4.CreateScale(2 / area.Width, 2 / area.Height, 0);
        var graphics = GraphicsOf(canvas);
        var scale = output.Width / area.Width;
        var first = graphics.Count - 1;
        while (first >= 0 && !Covers(graphics[first], area))
            first--;
        if (first >= 0)
        {
            _screen.Clear();
            _backdrop.Clear();
            HidesScene = true;
            first = _backdrop.Take(graphics, first, toClip, scale);
        }

        for (var i = int.Max(first, 0); i < graphics.Count; i++)
            _screen.Add(graphics[i], toClip, scale);
    }

    private static bool Covers(in PlacedGraphic placed, Rect screen)
    {
        if (
            placed.Placement is not { Clip: null, ToCanvas: { M12: 0, M21: 0 } toCanvas }
            || !UiBatcher.IsOpaque(placed)
        )
            return false;
        var area = toCanvas.Enclose(placed.Graphic.Rect.Area).Grown(0.5f);
        return area.Contains(screen.Min) && area.Contains(screen.Max);
    }

    private List<PlacedGraphic> GraphicsOf(Canvas canvas)
    {
        _graphics.Clear();
        canvas.CollectGraphics(_graphics);
        return _graphics;
    }

    private void Draw(UiBatcher batcher, Viewport target)
    {
        var batches = batcher.Batches;
        if (batches.IsEmpty)
            return;

        target.Bind(_gl);
        _gl.Disable(EnableCap.CullFace);
        _gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        _quads.Upload(batcher.Vertices);
        for (var i = 0; i < batches.Length; i++)
        {
            var (page, clip, isOpaque, first) = batches[i];
            (page == 0 ? _plain : _textured).Use();
            _gl.BindTexture(TextureTarget.Texture2D, page);
            _gl.SetEnabled(EnableCap.Blend, !isOpaque);
            Scissor(clip, target);
            _quads.DrawQuads(
                first,
                (i + 1 < batches.Length ? batches[i + 1].FirstVertex : batcher.Vertices.Length) - first
            );
        }
        Scissor(null, target);
    }

    private void Scissor(Rect? clip, Viewport target)
    {
        _gl.SetEnabled(EnableCap.ScissorTest, clip is not null);
        if (clip is not { } window)
            return;
        var size = new Vector2(target.Width, target.Height);
        var (min, max) = (Vector2.Round(window.Min * size), Vector2.Round(window.Max * size));
        var extent = Vector2.Max(max - min, Vector2.Zero);
        _gl.Scissor(target.X + (int)min.X, target.Y + (int)min.Y, (uint)extent.X, (uint)extent.Y);
    }
}
