using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;

namespace Velmora.Desktop.Graphics.Ui;

/// <summary>Lays boxes of a picture of the viewport's size over it, pixel for pixel.</summary>
internal delegate void PictureLayer(uint picture, Viewport output, ReadOnlySpan<PixelBox> boxes, bool isOpaque);

/// <summary>The shaders that a batch is drawn with: for plain fills, pictures tinted and pictures turned grey.</summary>
internal sealed record UiShaders(ShaderProgram Plain, ShaderProgram Tinted, ShaderProgram Greyed);

/// <summary>Draws the canvases: those in the world into the scene, and the others over it.</summary>
internal sealed class UiRenderer
{
    private readonly GL _gl;
    private readonly UiAtlas _atlas;
    private readonly UiBatcher _screen;
    private readonly UiBatcher _world;

    /// <summary>The pictures in which the canvases are held between frames; none where every frame is drawn straight.</summary>
    private readonly UiBackdrop? _backdrop;
    private readonly UiHeldPicture? _held;
    private readonly UiShaders _drawn;

    /// <summary>What the canvases' blends round, drawn into a picture of floats.</summary>
    private readonly UiShaders _rounding;
    private readonly ShaderProgram _laid;
    private readonly ShaderProgram _laidOverScene;
    private readonly UiCutQuads _cut = new();
    private readonly List<UiVertex> _laidBoxes = [];
    private readonly StreamBuffer<UiVertex> _quads;
    private readonly List<PlacedGraphic> _graphics = [];
    private readonly Action<UiBatcher, Viewport, ReadOnlySpan<UiPlace>> _drawPlaces;
    private readonly PictureLayer _layPicture;
    private Viewport _output;
    private bool _isPlanned;

    /// <summary>Whether the held picture has been brought up to date with the prepared canvases, and is to be laid.</summary>
    private bool? _laysHeld;

    /// <param name="savings">Those of the held picture, its cover, the slow layers and their hidden rows.</param>
    public UiRenderer(GL gl, FrameSlices slices, Savings savings)
    {
        _gl = gl;
        _atlas = new UiAtlas(gl);
        (_screen, _world) = (new UiBatcher(_atlas), new UiBatcher(_atlas));
        if (savings.HasFlag(Savings.SlowLayers))
            _backdrop = new UiBackdrop(gl, _atlas, leavesOutHiddenRows: savings.HasFlag(Savings.HiddenRows));
        if (savings.HasFlag(Savings.HeldPicture))
            _held = new UiHeldPicture(gl, covers: savings.HasFlag(Savings.Cover), DrawRounding);
        _drawn = new UiShaders(
            ShaderProgram.Load(gl, "Ui", "PLAIN"),
            ShaderProgram.Load(gl, "Ui"),
            ShaderProgram.Load(gl, "Ui", "GREYED")
        );
        var rounding = ShaderProgram.Load(gl, "Ui", "ROUNDING");
        _rounding = new UiShaders(ShaderProgram.Load(gl, "Ui", "ROUNDING", "PLAIN"), rounding, rounding);
        (_laid, _laidOverScene) = (
            ShaderProgram.Load(gl, "Ui", "LAID"),
            ShaderProgram.Load(gl, "Ui", "LAID_OVER_SCENE")
        );
        _laidOverScene.Use();
        _laidOverScene.Set("onWhite", 1);
        _quads = new StreamBuffer<UiVertex>(gl, slices, new VertexLayout(4, 3, 4));
        (_drawPlaces, _layPicture) = (Draw, LayPicture);
    }

    /// <summary>How the last screen canvases drawn were brought to the output.</summary>
    public UiDrawing LastDrawing => _held?.LastUpdate ?? UiDrawing.Straight;

    /// <summary>Whether the last screen canvases drawn were laid over the slow layers' own picture.</summary>
    public bool LaidSlowLayers => _backdrop?.IsInUse == true;

    /// <summary>Whether the prepared canvases cover the screen, so that the scene need not be drawn.</summary>
    public bool HidesScene { get; private set; }

    /// <summary>Gathers this frame's screen canvases; it comes before either kind of drawing.</summary>
    public void Prepare(Viewport output)
    {
        _atlas.Trim();
        _screen.Clear();
        _world.Clear();
        _backdrop?.Clear();
        (_output, _isPlanned) = (output, false);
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
        _backdrop?.AddTo(ref fingerprint, _output, _screen);
    }

    /// <summary>Draws into the scene's target, whose depth hides what stands behind a mesh.</summary>
    public void DrawWorld(Viewport target)
    {
        _gl.Enable(EnableCap.DepthTest);
        _gl.DepthMask(false);
        Draw(_world, target);
    }

    /// <summary>
    /// Settles how the prepared screen canvases will be drawn, which the scene under them is drawn after. It comes
    /// between preparing and drawing them, and is done on drawing if it was not before.
    /// </summary>
    /// <returns>Where the canvases will hide the scene; null where that is not known beforehand.</returns>
    public UiCover? PlanScreen(Viewport output)
    {
        _isPlanned = true;
        return _held?.Plan(_screen, output, _drawPlaces);
    }

    /// <summary>
    /// Brings the held picture up to date with the prepared screen canvases, which needs nothing of the output: it comes
    /// before they are drawn, and is done on drawing if it was not before.
    /// </summary>
    public void UpdateHeld(Viewport output)
    {
        if (!_isPlanned)
            PlanScreen(output);
        _gl.Disable(EnableCap.DepthTest);
        _laysHeld = _held is not null && _held.Update(_screen, output, _drawPlaces, _layPicture);
    }

    public void DrawScreen(Viewport output)
    {
        if (_laysHeld is null)
            UpdateHeld(output);
        var laysHeld = _laysHeld == true;
        (_isPlanned, _laysHeld) = (false, null);
        _gl.Disable(EnableCap.DepthTest);
        _backdrop?.Draw(output, _drawPlaces, _layPicture);
        if (laysHeld)
            LayHeld(_held!, output);
        else
            Draw(_screen, output);
    }

    /// <summary>
    /// Lays the held picture: as it stands where it hides the scene, by what it lets through of each channel where the
    /// scene shows, and gives way to the canvases drawn straight where that may round more than a level otherwise.
    /// </summary>
    private void LayHeld(UiHeldPicture held, Viewport output)
    {
        if (held.Cover is not { } cover)
        {
            LayPicture(held.Texture, output, [new PixelBox(0, 0, output.Width, output.Height)], isOpaque: false);
            return;
        }
        LayPicture(held.Texture, output, cover.Covered, isOpaque: true);
        LayOverScene(held, output, cover.Laid);
        LayPicture(held.Texture, output, cover.LaidByOpacity, isOpaque: false);
        DrawStraightOverScene(output, cover.Straight);
    }

    /// <summary>Draws the canvases straight over the scene in boxes, with a call for each batch that reaches any of them.</summary>
    private void DrawStraightOverScene(Viewport output, ReadOnlySpan<PixelBox> boxes)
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

    /// <summary>Lays boxes of the held picture over the scene as the picture plus the scene times what the one drawn over white lets through.</summary>
    private void LayOverScene(UiHeldPicture held, Viewport output, ReadOnlySpan<PixelBox> boxes)
    {
        if (boxes.IsEmpty)
            return;
        _gl.ActiveTexture(TextureUnit.Texture1);
        _gl.BindTexture(TextureTarget.Texture2D, held.OnWhiteTexture);
        _gl.ActiveTexture(TextureUnit.Texture0);
        LayBoxes(held.Texture, output, boxes, isOpaque: false, _laidOverScene);
        _gl.BlendFunc(BlendingFactor.One, BlendingFactor.Src1Color);
        _quads.DrawQuads(0, _laidBoxes.Count);
        _gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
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
            _backdrop?.Clear();
            HidesScene = true;
            if (_backdrop is not null)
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

    private void Draw(UiBatcher batcher, Viewport target) => Draw(batcher, target, []);

    /// <param name="places">Where to draw, with the graphics that reach them; empty for everywhere.</param>
    private void Draw(UiBatcher batcher, Viewport target, ReadOnlySpan<UiPlace> places) =>
        Draw(batcher, target, places, _drawn);

    /// <summary>Draws the batcher into a picture of floats as its blends round, each weighed by what lies over it.</summary>
    private void DrawRounding(UiBatcher batcher, Viewport target) => Draw(batcher, target, [], _rounding);

    private void Draw(UiBatcher batcher, Viewport target, ReadOnlySpan<UiPlace> places, UiShaders shaders)
    {
        if (batcher.Batches.IsEmpty)
            return;

        StartCanvases(target, batcher.Vertices);
        if (places.IsEmpty)
            DrawBatches(batcher, target, null, shaders);
        foreach (var place in places)
            DrawBatches(batcher, target, place, shaders);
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

    private void DrawBatches(UiBatcher batcher, Viewport target, UiPlace? only, UiShaders shaders)
    {
        var batches = batcher.Batches;
        var place = only?.Box;
        var share = place is { } box
            ? new Rect(
                (float)box.X / target.Width,
                (float)box.Y / target.Height,
                (float)box.Width / target.Width,
                (float)box.Height / target.Height
            )
            : default;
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
            Scissor(batches[i].Clip, target, place);
            _quads.DrawQuads(first, end - first);
        }
    }

    /// <summary>Sets up the shader, the picture and the blending that a batch is drawn with.</summary>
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

    /// <summary>The part of a batch's vertices from the first to the last of the pieces that reach a place.</summary>
    /// <param name="next">The first of the pieces that may lie in this batch or a later one.</param>
    private static (int First, int End) ReachingPieces(
        ReadOnlySpan<UiPiece> pieces,
        ref int next,
        (int First, int End) batch,
        Rect place
    )
    {
        while (next < pieces.Length && pieces[next].EndVertex <= batch.First)
            next++;
        var (first, end) = (batch.End, batch.First);
        for (var i = next; i < pieces.Length && pieces[i].FirstVertex < batch.End; i++)
        {
            if (pieces[i].Area.Overlaps(place))
                (first, end) = (
                    int.Min(first, int.Max(pieces[i].FirstVertex, batch.First)),
                    int.Max(end, int.Min(pieces[i].EndVertex, batch.End))
                );
        }
        return (first, end);
    }

    /// <summary>
    /// Lays boxes of a picture of the viewport's size over it, pixel for pixel. A software rasteriser draws a quad
    /// faster than it copies between pictures of different kinds, as from a texture to the window.
    /// </summary>
    /// <param name="picture">A texture whose colours are multiplied by their opacity.</param>
    /// <param name="boxes">In the viewport's pixels.</param>
    /// <param name="isOpaque">Whether the boxes replace what lies under them rather than cover it.</param>
    public void LayPicture(uint picture, Viewport output, ReadOnlySpan<PixelBox> boxes, bool isOpaque)
    {
        if (boxes.IsEmpty)
            return;
        LayBoxes(picture, output, boxes, isOpaque, _laid);
        _quads.DrawQuads(0, _laidBoxes.Count);
    }

    /// <summary>Sets all up for a picture's boxes to be laid, with a shader that lays it.</summary>
    private void LayBoxes(
        uint picture,
        Viewport output,
        ReadOnlySpan<PixelBox> boxes,
        bool isOpaque,
        ShaderProgram laid
    )
    {
        _laidBoxes.Clear();
        foreach (var box in boxes)
            AddBox(box);

        output.Bind(_gl);
        _gl.Disable(EnableCap.CullFace);
        _gl.Disable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.ScissorTest);
        _gl.SetEnabled(EnableCap.Blend, !isOpaque);
        _gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        _quads.Upload(CollectionsMarshal.AsSpan(_laidBoxes));
        laid.Use();
        _gl.BindTexture(TextureTarget.Texture2D, picture);

        void AddBox(PixelBox box)
        {
            var size = new Vector2(output.Width, output.Height);
            var (min, max) = (
                new Vector2(box.X, box.Y) / size,
                new Vector2(box.X + box.Width, box.Y + box.Height) / size
            );
            foreach (var corner in (ReadOnlySpan<Vector2>)[min, new(min.X, max.Y), max, new(max.X, min.Y)])
                _laidBoxes.Add(new UiVertex(new Vector4(corner * 2 - Vector2.One, 0, 1), corner, 0, Vector4.One));
        }
    }

    /// <param name="place">Where the drawing is confined to besides, in the target's pixels.</param>
    private void Scissor(Rect? clip, Viewport target, PixelBox? place)
    {
        _gl.SetEnabled(EnableCap.ScissorTest, clip is not null || place is not null);
        var whole = new PixelBox(0, 0, target.Width, target.Height);
        var box = place ?? whole;
        if (clip is { } window)
        {
            var size = new Vector2(target.Width, target.Height);
            var (min, max) = (Vector2.Round(window.Min * size), Vector2.Round(window.Max * size));
            var extent = Vector2.Max(max - min, Vector2.Zero);
            box = box.Intersect(new PixelBox((int)min.X, (int)min.Y, (int)extent.X, (int)extent.Y));
        }
        else if (place is null)
            return;
        _gl.Scissor(target.X + box.X, target.Y + box.Y, (uint)box.Width, (uint)box.Height);
    }
}
