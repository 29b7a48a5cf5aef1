using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;

namespace Velmora.Desktop.Graphics.Ui;

/// <summary>The shaders that a batch is drawn with: for plain fills, textures tinted and textures turned grey.</summary>
internal sealed record UiShaders(ShaderProgram Plain, ShaderProgram Tinted, ShaderProgram Greyed);

/// <summary>Draws the canvases: those in the world into the scene, and the others over it.</summary>
internal sealed class UiRenderer : IUiDrawer
{
    private readonly GL _gl;
    private readonly UiAtlas _atlas;
    private readonly UiBatcher _screen;
    private readonly UiBatcher _world;

    /// <summary>The render targets in which the canvases are retained between frames; none where they are drawn directly.</summary>
    private readonly UiBackdrop? _backdrop;
    private readonly UiRetainedTarget? _retained;
    private readonly UiShaders _drawn;
    private readonly UiShaders _inWorld;

    /// <summary>What the canvases' blends round, drawn into a target of floats; only the occlusion mask needs it.</summary>
    private readonly UiShaders? _rounding;
    private readonly ShaderProgram _composite;
    private readonly ShaderProgram? _compositeOverScene;
    private readonly UiCutQuads _cut = new();
    private readonly List<UiVertex> _compositeQuads = [];
    private readonly StreamBuffer<UiVertex> _quads;
    private readonly List<PlacedGraphic> _graphics = [];

    public UiRenderer(GL gl, FrameSlices slices, FrameSavings savings)
    {
        _gl = gl;
        _atlas = new UiAtlas(gl);
        (_screen, _world) = (new UiBatcher(_atlas), new UiBatcher(_atlas));
        _backdrop = savings.SlowLayers(gl, _atlas);
        _retained = savings.RetainedUi(gl, this);
        (_drawn, _inWorld) = (DrawingShaders(gl), DrawingShaders(gl, "IN_WORLD"));
        _composite = ShaderProgram.Load(gl, "Ui", "COMPOSITE");
        // Only the occlusion mask draws over white and weighs the rounding.
        if (savings.Keeps(Savings.Occlusion))
        {
            var rounding = ShaderProgram.Load(gl, "Ui", "ROUNDING");
            _rounding = new UiShaders(ShaderProgram.Load(gl, "Ui", "ROUNDING", "PLAIN"), rounding, rounding);
            _compositeOverScene = ShaderProgram.Load(gl, "Ui", "COMPOSITE_OVER_SCENE");
            _compositeOverScene.Use();
            _compositeOverScene.Set("onWhite", 1);
        }
        _quads = new StreamBuffer<UiVertex>(gl, slices, new VertexLayout(4, 3, 4));
    }

    private static UiShaders DrawingShaders(GL gl, params string[] defines) =>
        new(
            ShaderProgram.Load(gl, "Ui", [.. defines, "PLAIN"]),
            ShaderProgram.Load(gl, "Ui", defines),
            ShaderProgram.Load(gl, "Ui", [.. defines, "GREYED"])
        );

    /// <summary>Gathers this frame's screen canvases; it comes before either kind of drawing.</summary>
    public UiFrame Prepare(Viewport output)
    {
        _atlas.Trim();
        _screen.Clear();
        _world.Clear();
        _backdrop?.Clear();
        var hidesScene = false;
        foreach (var canvas in Canvas.InDrawOrder)
        {
            if (canvas.Root.Mode != CanvasMode.World)
                hidesScene |= AddScreenCanvas(canvas, output);
        }
        return new UiFrame(output, hidesScene);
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
    public void AddTo(ref Fingerprint fingerprint, in UiFrame frame)
    {
        foreach (var batcher in (ReadOnlySpan<UiBatcher>)[_screen, _world])
        {
            fingerprint.Add(batcher.Vertices);
            fingerprint.Add(batcher.Batches);
        }
        _backdrop?.AddTo(ref fingerprint, frame.Output, _screen);
    }

    /// <summary>Draws into the scene's target, whose depth hides what stands behind a mesh.</summary>
    public void DrawWorld(Viewport target)
    {
        _gl.Enable(EnableCap.DepthTest);
        _gl.DepthMask(false);
        Draw(_world, target, [], _inWorld);
    }

    /// <summary>Settles how the retained UI will be brought up to date, which the scene under it is drawn after.</summary>
    public PlannedUiFrame Plan(in UiFrame frame)
    {
        var (drawing, occlusion) = _retained?.Plan(_screen, frame.Output) ?? (UiDrawing.Direct, null);
        return new PlannedUiFrame(frame.Output, drawing, occlusion);
    }

    /// <summary>Brings the retained UI up to date, which needs nothing of the output.</summary>
    public UpdatedUiFrame Update(in PlannedUiFrame frame)
    {
        _gl.Disable(EnableCap.DepthTest);
        var composites = _retained is not null && _retained.Update(_screen, frame.Output, frame.Drawing);
        return new UpdatedUiFrame(frame.Output, frame.Drawing, composites);
    }

    public UiComposition DrawScreen(in UpdatedUiFrame frame)
    {
        _gl.Disable(EnableCap.DepthTest);
        var (slowLayerPixels, redrewSlowLayers) = _backdrop?.Draw(frame.Output, this) ?? (0, false);
        var retainedPixels = 0L;
        if (frame.CompositesRetained)
            retainedPixels = CompositeRetained(_retained!, frame.Output);
        else
            Draw(_screen, frame.Output);
        return new UiComposition(frame.Drawing, retainedPixels, slowLayerPixels, redrewSlowLayers);
    }

    /// <summary>
    /// Composites the retained UI: as it stands where it hides the scene, by what it lets through of each channel where
    /// the scene shows, and gives way to the canvases drawn directly where that may round more than a level otherwise.
    /// </summary>
    /// <returns>The pixels composited from it.</returns>
    private long CompositeRetained(UiRetainedTarget retained, Viewport output)
    {
        if (retained.Occlusion is not { } occlusion)
        {
            Composite(retained.Texture, output, [new PixelBox(0, 0, output.Width, output.Height)], isOpaque: false);
            return output.Width * (long)output.Height;
        }
        Composite(retained.Texture, output, occlusion.Occluded, isOpaque: true);
        CompositeOverScene(retained, output, occlusion.OverScene);
        Composite(retained.Texture, output, occlusion.ByOpacity, isOpaque: false);
        DrawDirectOverScene(output, occlusion.Direct);
        return PixelBox.AreaOf(occlusion.Occluded)
            + PixelBox.AreaOf(occlusion.OverScene)
            + PixelBox.AreaOf(occlusion.ByOpacity);
    }

    /// <summary>Draws the canvases directly over the scene in boxes, with a call for each batch that reaches any of them.</summary>
    private void DrawDirectOverScene(Viewport output, ReadOnlySpan<PixelBox> boxes)
    {
        _cut.Cut(_screen.Vertices, _screen.Batches, _screen.Pieces, boxes, (output.Width, output.Height));
        if (_cut.Runs.IsEmpty)
            return;
        StartCanvases(output, _cut.Vertices);
        foreach (var (batch, first, end, box) in _cut.Runs)
        {
            Use(_screen.Batches[batch], _drawn);
            Scissor(_screen.Batches[batch].Clip, output, box);
            _quads.DrawQuads(first, end - first);
        }
        Scissor(null, output, null);
    }

    /// <summary>
    /// Composites boxes of the retained UI over the scene as the target plus the scene times what the one drawn over
    /// white lets through.
    /// </summary>
    private void CompositeOverScene(UiRetainedTarget retained, Viewport output, ReadOnlySpan<PixelBox> boxes)
    {
        if (boxes.IsEmpty)
            return;
        _gl.ActiveTexture(TextureUnit.Texture1);
        _gl.BindTexture(TextureTarget.Texture2D, retained.OnWhiteTexture);
        _gl.ActiveTexture(TextureUnit.Texture0);
        PrepareComposite(retained.Texture, output, boxes, isOpaque: false, _compositeOverScene!);
        _gl.BlendFunc(BlendingFactor.One, BlendingFactor.Src1Color);
        _quads.DrawQuads(0, _compositeQuads.Count);
        _gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    /// <returns>Whether the canvas covers the screen.</returns>
    private bool AddScreenCanvas(Canvas canvas, Viewport output)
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
            _backdrop?.Clear();
            if (_backdrop is not null)
                first = _backdrop.Take(graphics, first, toClip, scale);
        }

        for (var i = int.Max(first, 0); i < graphics.Count; i++)
            _screen.Add(graphics[i], toClip, scale);
        return first >= 0;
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

    private void Draw(UiBatcher batcher, Viewport target) => Draw(batcher, target, []);

    /// <param name="regions">Where to draw, with the graphics that reach them; empty for everywhere.</param>
    public void Draw(UiBatcher batcher, Viewport target, ReadOnlySpan<UiDrawRegion> regions) =>
        Draw(batcher, target, regions, _drawn);

    /// <summary>Draws the batcher into a target of floats as its blends round, each weighed by what lies over it.</summary>
    public void DrawRounding(UiBatcher batcher, Viewport target) => Draw(batcher, target, [], _rounding!);

    private void Draw(UiBatcher batcher, Viewport target, ReadOnlySpan<UiDrawRegion> regions, UiShaders shaders)
    {
        if (batcher.Batches.IsEmpty)
            return;

        StartCanvases(target, batcher.Vertices);
        if (regions.IsEmpty)
            DrawBatches(batcher, target, null, shaders);
        foreach (var region in regions)
            DrawBatches(batcher, target, region, shaders);
        Scissor(null, target, null);
    }

    /// <summary>Readies a target for the canvases' quads, blended as premultiplied, and hands their vertices over.</summary>
    private void StartCanvases(Viewport target, ReadOnlySpan<UiVertex> vertices)
    {
        target.Bind(_gl);
        _gl.Disable(EnableCap.CullFace);
        _gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        _quads.Upload(vertices);
    }

    private void DrawBatches(UiBatcher batcher, Viewport target, UiDrawRegion? only, UiShaders shaders)
    {
        var batches = batcher.Batches;
        var region = only?.Box;
        var share = region?.ShareOf(target.Width, target.Height) ?? default;
        var nextPiece = only?.FirstPiece ?? 0;
        for (var i = 0; i < batches.Length; i++)
        {
            var first = batches[i].FirstVertex;
            var end = i + 1 < batches.Length ? batches[i + 1].FirstVertex : batcher.Vertices.Length;
            if (only is { } chosen)
                (first, end) = ReachingPieces(batcher.Pieces[..chosen.EndPiece], ref nextPiece, (first, end), share);
            if (first >= end)
                continue;
            Use(batches[i], shaders);
            Scissor(batches[i].Clip, target, region);
            _quads.DrawQuads(first, end - first);
        }
    }

    /// <summary>Sets up the shader, the texture and the blending that a batch is drawn with.</summary>
    private void Use(in UiBatch batch, UiShaders shaders)
    {
        (
            batch.Page == 0 ? shaders.Plain
            : batch.IsGrey ? shaders.Greyed
            : shaders.Tinted
        ).Use();
        _gl.BindTexture(TextureTarget.Texture2D, batch.Page);
        _gl.SetEnabled(EnableCap.Blend, !batch.IsOpaque || shaders == _rounding);
    }

    /// <summary>The part of a batch's vertices from the first to the last of the pieces that reach a region.</summary>
    /// <param name="next">The first of the pieces that may lie in this batch or a later one.</param>
    private static (int First, int End) ReachingPieces(
        ReadOnlySpan<UiPiece> pieces,
        ref int next,
        (int First, int End) batch,
        Rect region
    )
    {
        while (next < pieces.Length && pieces[next].EndVertex <= batch.First)
            next++;
        var (first, end) = (batch.End, batch.First);
        for (var i = next; i < pieces.Length && pieces[i].FirstVertex < batch.End; i++)
        {
            if (pieces[i].Area.Overlaps(region))
                (first, end) = (
                    int.Min(first, int.Max(pieces[i].FirstVertex, batch.First)),
                    int.Max(end, int.Min(pieces[i].EndVertex, batch.End))
                );
        }
        return (first, end);
    }

    /// <summary>
    /// Composites boxes of a texture of the viewport's size over it, pixel for pixel. A software rasteriser draws a
    /// quad faster than it copies between render targets of different kinds, as from a texture to the window.
    /// </summary>
    /// <param name="texture">Its colours multiplied by their opacity.</param>
    /// <param name="boxes">In the viewport's pixels.</param>
    /// <param name="isOpaque">Whether the boxes replace what lies under them rather than blend over it.</param>
    public void Composite(uint texture, Viewport output, ReadOnlySpan<PixelBox> boxes, bool isOpaque)
    {
        if (boxes.IsEmpty)
            return;
        PrepareComposite(texture, output, boxes, isOpaque, _composite);
        _quads.DrawQuads(0, _compositeQuads.Count);
    }

    /// <summary>Sets all up for a texture's boxes to be composited, with a shader that composites it.</summary>
    private void PrepareComposite(
        uint texture,
        Viewport output,
        ReadOnlySpan<PixelBox> boxes,
        bool isOpaque,
        ShaderProgram shader
    )
    {
        _compositeQuads.Clear();
        foreach (var box in boxes)
            AddBox(box);

        output.Bind(_gl);
        _gl.Disable(EnableCap.CullFace);
        _gl.Disable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.ScissorTest);
        _gl.SetEnabled(EnableCap.Blend, !isOpaque);
        _gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        _quads.Upload(CollectionsMarshal.AsSpan(_compositeQuads));
        shader.Use();
        _gl.BindTexture(TextureTarget.Texture2D, texture);

        void AddBox(PixelBox box)
        {
            var size = new Vector2(output.Width, output.Height);
            var (min, max) = (
                new Vector2(box.X, box.Y) / size,
                new Vector2(box.X + box.Width, box.Y + box.Height) / size
            );
            foreach (var corner in (ReadOnlySpan<Vector2>)[min, new(min.X, max.Y), max, new(max.X, min.Y)])
                _compositeQuads.Add(new UiVertex(new Vector4(corner * 2 - Vector2.One, 0, 1), corner, 0, Vector4.One));
        }
    }

    /// <param name="region">Where the drawing is confined to besides, in the target's pixels.</param>
    private void Scissor(Rect? clip, Viewport target, PixelBox? region)
    {
        _gl.SetEnabled(EnableCap.ScissorTest, clip is not null || region is not null);
        var whole = new PixelBox(0, 0, target.Width, target.Height);
        var box = region ?? whole;
        if (clip is { } window)
        {
            var size = new Vector2(target.Width, target.Height);
            var (min, max) = (Vector2.Round(window.Min * size), Vector2.Round(window.Max * size));
            var extent = Vector2.Max(max - min, Vector2.Zero);
            box = box.Intersect(new PixelBox((int)min.X, (int)min.Y, (int)extent.X, (int)extent.Y));
        }
        else if (region is null)
            return;
        _gl.Scissor(target.X + box.X, target.Y + box.Y, (uint)box.Width, (uint)box.Height);
    }
}
