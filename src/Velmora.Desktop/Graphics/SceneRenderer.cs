using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Velmora.Engine.Rendering;

namespace Velmora.Desktop.Graphics;

/// <summary>Draws the 3D scene as one camera sees it: shadows, solids, the sky, then all that is see-through.</summary>
internal sealed class SceneRenderer
{
    /// <summary>Of the picture's height.</summary>
    private const float OutlineWidth = 0.0026f;

    /// <summary>
    /// Triangles after which the solids sent so far are handed to a software rasteriser's threads, which fill them in
    /// while the rest are still being sent. Each hand-over makes the threads load the picture again, so the pieces are
    /// large.
    /// </summary>
    private const int TrianglesPerFlush = 10_000;

    private static readonly Color s_outlineColor = Color.Hex("#FFF4D6");
    private static readonly Vector2[] s_outlineShifts = [new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)];

    private readonly GL _gl;
    private readonly bool _flushesEarly;
    private readonly List<(Camera Camera, DrawList List)> _collected = [];
    private readonly Stack<DrawList> _spareLists = [];
    private readonly QuadBatcher _quadBatcher = new();
    private readonly GpuCache<(Mesh Mesh, MeshForm Form), GpuMesh> _meshes;
    private readonly TextureCache _textures;
    private readonly MeshBatcher _solids;
    private readonly MeshBatcher _blended;
    private readonly ShadowMap _shadows;
    private readonly SurfaceShaders _surfaces;
    private readonly ShaderProgram _silhouette;
    private readonly ShaderProgram _quadShader;
    private readonly StreamBuffer<QuadVertex> _quads;
    private readonly ScreenPass _sky;
    private readonly List<MeshDraw> _showing = [];
    private Camera? _laidOut;
    private Camera? _shadowsSentFor;

    /// <param name="flushesEarly">Hands the solids to a software rasteriser's threads in pieces, as they are sent.</param>
    public SceneRenderer(GL gl, FrameSlices slices, bool flushesEarly)
    {
        (_gl, _flushesEarly) = (gl, flushesEarly);
        var names = new GlNames(gl);
        _meshes = new(key => new GpuMesh(gl, names, key.Mesh, key.Form), mesh => mesh.Free());
        _textures = new TextureCache(gl);
        _solids = new MeshBatcher(gl, slices, _meshes);
        _blended = new MeshBatcher(gl, slices, _meshes);
        _shadows = new ShadowMap(gl, new MeshBatcher(gl, slices, _meshes));
        _surfaces = new SurfaceShaders(gl, _textures);
        _silhouette = ShaderProgram.Load(gl, "Silhouette");
        _quadShader = ShaderProgram.Load(gl, "Quads");
        _quads = new StreamBuffer<QuadVertex>(gl, slices, new VertexLayout(3, 2, 4));
        _sky = new ScreenPass(gl, "Sky");
    }

    /// <summary>Gathers what a camera sees, for drawing later in this frame, and adds it to a fingerprint.</summary>
    public void Collect(Camera camera, RenderPipeline pipeline, ref Fingerprint fingerprint)
    {
        var list = _spareLists.TryPop(out var spare) ? spare : new DrawList();
        var world = RenderWorld.Current;
        var atmosphere = world.Atmosphere ?? Atmosphere.Daylight;
        // Behind a shade that lets through a fifth of its light, the scene is not seen to lack them.
        var hasShadows = pipeline is { HasShadows: true, ShadowMapSize: > 0 } && !Quality.IsSceneDimmed;
        if (hasShadows)
            _shadows.Aim(camera, atmosphere, pipeline);
        list.ShadowVolume = hasShadows ? new Frustum(_shadows.ViewProjection) : null;
        list.ShadowDirection = -atmosphere.ToSun;
        world.Collect(camera, list);
        _collected.Add((camera, list));

        list.AddTo(ref fingerprint);
        fingerprint.Add((camera.ViewProjection, camera.BackgroundColor, camera.RenderType, camera.IsGraded));
        fingerprint.Add((atmosphere.GetHashCode(), pipeline.GetHashCode(), Quality.SceneRenderScale));
    }

    /// <summary>
    /// Lays out in draw calls the solids and shadows that <see cref="Collect"/> gathered for the camera. It asks
    /// nothing of the device, and so can be done while that is still busy with the last frame.
    /// </summary>
    /// <param name="height">Of the picture, in pixels.</param>
    public void LayOut(Camera camera, RenderPipeline pipeline, int height)
    {
        var list = ListOf(camera);
        if (!list.ShadowCasters.IsEmpty)
        {
            _shadows.Aim(camera, RenderWorld.Current.Atmosphere ?? Atmosphere.Daylight, pipeline);
            _shadows.Gather(list.ShadowCasters);
        }
        GatherSolids(camera, pipeline, list.Opaque, height);
        _laidOut = camera;
    }

    private void GatherSolids(Camera camera, RenderPipeline pipeline, ReadOnlySpan<MeshDraw> solids, int height)
    {
        var partSize = 2 * camera.HalfExtentAt(1).Y / height * pipeline.SmallestDetail;
        _solids.Gather(solids, Viewpoint.Of(camera), camera.IsOrthographic ? (partSize, 0) : (0, partSize));
    }

    /// <summary>Draws what <see cref="Collect"/> gathered for the camera.</summary>
    /// <param name="hidden">Boxes of the target that will never show, and are not to be shaded.</param>
    /// <param name="open">The boxes of the rest of it, if any are hidden.</param>
    public void Draw(
        Camera camera,
        RenderPipeline pipeline,
        Viewport target,
        ReadOnlySpan<PixelBox> hidden,
        ReadOnlySpan<PixelBox> open
    )
    {
        if (_laidOut != camera)
            LayOut(camera, pipeline, target.Height);
        _laidOut = null;

        var list = ListOf(camera);
        if (!hidden.IsEmpty)
            LeaveOutHidden(camera, pipeline, list, target, open);
        BeginSolids();
        var view = DrawShadows(camera, list);
        target.Bind(_gl);
        _gl.Clear(ClearBufferMask.DepthBufferBit);
        Hide(target, hidden);
        _surfaces.Begin(view);
        _solids.Upload();
        DrawSolids(outlined: false);
        _gl.DepthMask(false);
        if (camera.RenderType == CameraRenderType.Base)
            DrawSky(camera, target, open);
        DrawOutlines(camera);
        _gl.DepthMask(true);
        DrawSolids(outlined: true);

        // A software rasteriser can fill in the solids on its own threads while the rest is being prepared.
        _gl.Flush();
        DrawBlended(camera, list);
    }

    /// <summary>
    /// Sends the shadow map of the scene laid out for the camera ahead of the rest of it, which <see cref="Draw"/> then
    /// leaves out.
    /// </summary>
    public void SendShadowsAhead(Camera camera)
    {
        if (_laidOut != camera || ListOf(camera).ShadowCasters.IsEmpty)
            return;

        BeginSolids();
        _shadows.Draw();
        _shadowsSentFor = camera;
    }

    /// <summary>Lets go of the last frame's lists.</summary>
    public void BeginFrame()
    {
        _laidOut = null;
        _shadowsSentFor = null;
        foreach (var (_, list) in _collected)
            _spareLists.Push(list);
        _collected.Clear();
    }

    public void EndFrame()
    {
        _meshes.EndFrame();
        _textures.EndFrame();
    }

    private void BeginSolids()
    {
        _gl.Enable(EnableCap.DepthTest);
        _gl.Enable(EnableCap.CullFace);
        _gl.Disable(EnableCap.Blend);
        _gl.DepthFunc(DepthFunction.Lequal);
        _gl.DepthMask(true);
    }

    private SceneView DrawShadows(Camera camera, DrawList list)
    {
        var atmosphere = RenderWorld.Current.Atmosphere ?? Atmosphere.Daylight;
        if (list.ShadowCasters.IsEmpty)
            return new SceneView(camera, atmosphere, null);
        if (_shadowsSentFor != camera)
            _shadows.Draw();
        _shadowsSentFor = null;
        return new SceneView(camera, atmosphere, _shadows.ViewProjection);
    }

    /// <summary>
    /// Gives boxes of the target the nearest depth, which everything drawn after fails to reach, the sky included,
    /// so that none of it is shaded there.
    /// </summary>
    private void Hide(Viewport target, ReadOnlySpan<PixelBox> boxes)
    {
        if (boxes.IsEmpty)
            return;
        _gl.Enable(EnableCap.ScissorTest);
        _gl.ClearDepth(0);
        foreach (var box in boxes)
        {
            _gl.Scissor(target.X + box.X, target.Y + box.Y, (uint)box.Width, (uint)box.Height);
            _gl.Clear(ClearBufferMask.DepthBufferBit);
        }
        _gl.ClearDepth(1);
        _gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>
    /// Lays the solids out again without those that lie wholly where the UI hides the scene. They would fail the
    /// nearest depth in every pixel there, but a software rasteriser would still transform their vertices and sort
    /// their triangles into its tiles. They still cast their shadows, and outlines, which reach past a mesh, are kept.
    /// </summary>
    private void LeaveOutHidden(
        Camera camera,
        RenderPipeline pipeline,
        DrawList list,
        Viewport target,
        ReadOnlySpan<PixelBox> open
    )
    {
        _showing.Clear();
        foreach (ref readonly var solid in list.Opaque)
        {
            if (solid.Material.IsKeywordEnabled(Material.OutlineKeyword) || MayShow(solid, camera, target, open))
                _showing.Add(solid);
        }
        if (_showing.Count < list.Opaque.Length)
            GatherSolids(camera, pipeline, CollectionsMarshal.AsSpan(_showing), target.Height);
    }

    private static bool MayShow(in MeshDraw solid, Camera camera, Viewport target, ReadOnlySpan<PixelBox> open)
    {
        var bounds = solid.Mesh.Bounds.Transformed(solid.Matrix);
        if (PixelBox.Around(bounds, camera.ViewProjection, target.Width, target.Height) is not { } covered)
            return true;
        foreach (var box in open)
        {
            if (box.Intersect(covered).Area > 0)
                return true;
        }
        return false;
    }

    private DrawList ListOf(Camera camera) => _collected.Find(collected => collected.Camera == camera).List;

    private void DrawSolids(bool outlined)
    {
        _surfaces.Forget();
        var handedOver = Submitted.SoFar.Triangles;
        foreach (ref readonly var batch in _solids.Batches)
        {
            if (batch.State.Surface.IsOutlined != outlined)
                continue;

            DrawSurface(_solids, batch);
            if (_flushesEarly && Submitted.SoFar.Triangles - handedOver >= TrianglesPerFlush)
            {
                _gl.Flush();
                handedOver = Submitted.SoFar.Triangles;
            }
        }
    }

    private void DrawSurface(MeshBatcher batcher, in Batch batch)
    {
        _surfaces.Use(batch.State.Surface);
        batcher.Draw(batch);
    }

    /// <summary>
    /// Only where the scene may show: each pixel of the sky costs a software rasteriser its depth test even where the
    /// nearest depth turns it away.
    /// </summary>
    private void DrawSky(Camera camera, Viewport target, ReadOnlySpan<PixelBox> open)
    {
        var atmosphere = RenderWorld.Current.Atmosphere;
        var (transform, half) = (camera.Transform, camera.HalfExtentAt(1));
        var shader = _sky.Use();
        shader.Set(
            "rise",
            new Vector3(transform.Right.Y * half.X, transform.Up.Y * half.Y, transform.Forward.Y)
                / (atmosphere?.SkyHeight ?? 1)
        );
        shader.Set("horizon", atmosphere?.Horizon ?? camera.BackgroundColor);
        shader.Set("zenith", atmosphere?.Zenith ?? camera.BackgroundColor);
        if (open.IsEmpty)
        {
            _sky.Draw();
            return;
        }
        _gl.Enable(EnableCap.ScissorTest);
        foreach (var box in open)
        {
            _gl.Scissor(target.X + box.X, target.Y + box.Y, (uint)box.Width, (uint)box.Height);
            _sky.Draw();
        }
        _gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>Shifted flat copies, which the meshes themselves then cover but for a rim.</summary>
    private void DrawOutlines(Camera camera)
    {
        _silhouette.Use();
        _silhouette.Set("viewProjection", camera.ViewProjection);
        _silhouette.Set("color", s_outlineColor);
        foreach (var shift in s_outlineShifts)
        {
            _silhouette.Set("shift", shift * new Vector2(1 / camera.Aspect, 1) * 2 * OutlineWidth);
            foreach (ref readonly var batch in _solids.Batches)
            {
                if (batch.State.Surface.IsOutlined)
                    _solids.Draw(batch);
            }
        }
    }

    private void DrawBlended(Camera camera, DrawList list)
    {
        _gl.DepthMask(false);
        _gl.Enable(EnableCap.Blend);
        _gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        _blended.Gather(list.BlendedMeshes, Viewpoint.Of(camera), default, merges: false);
        _blended.Upload();
        _quadBatcher.Build(list);
        _quads.Upload(_quadBatcher.Vertices);
        _quadShader.Use();
        _quadShader.Set("viewProjection", camera.ViewProjection);

        foreach (var draw in _quadBatcher.Draws)
        {
            _gl.SetEnabled(EnableCap.CullFace, draw.Texture is null);
            if (draw.Texture is null)
            {
                DrawSurface(_blended, _blended.Batches[draw.Start]);
                continue;
            }
            _surfaces.Forget();
            _quadShader.Use();
            _textures.Bind(draw.Texture);
            _quads.DrawQuads(draw.Start, draw.Count);
        }
        _gl.Disable(EnableCap.CullFace);
    }
}
