using Silk.NET.OpenGL;
using Velmora.Engine.Rendering;

namespace Velmora.Desktop.Graphics;

/// <summary>The scene's depth as the sun sees it, over the stretch in front of the camera.</summary>
internal sealed class ShadowMap(GL gl, MeshBatcher batcher)
{
    /// <summary>Parts that cover fewer texels than this across cast no shadow.</summary>
    private const float SmallestCaster = 3;

    /// <summary>Metres added to that size for each metre from the camera: a far shadow is too small to show its details.</summary>
    private const float CoarseningWithDistance = 0.025f;

    private readonly ShaderProgram _shader = ShaderProgram.Load(gl, "Silhouette");
    private readonly uint _framebuffer = gl.GenFramebuffer();
    private readonly uint _depth = gl.CreateTexture2D();
    private int _size;
    private float _texelSize;
    private TextureMagFilter _filter;
    private Viewpoint _sunlight;

    public Matrix4x4 ViewProjection { get; private set; }

    public void Aim(Camera camera, Atmosphere atmosphere, RenderPipeline pipeline)
    {
        var size = pipeline.ShadowMapSize;
        _filter = pipeline.SoftShadows ? TextureMagFilter.Linear : TextureMagFilter.Nearest;
        if (size != _size)
            Allocate(size);

        var radius = float.Min(atmosphere.ShadowDistance, pipeline.ShadowDistance) / 2;
        var toLightSpace = Quaternion.Conjugate(Quaternion.LookRotation(-atmosphere.ToSun));
        _sunlight = Viewpoint.Along(-atmosphere.ToSun, drawsBackFaces: true);
        var center = toLightSpace * (camera.Transform.Position + camera.Transform.Forward * radius * 1.1f);

        // Moving by whole texels keeps the shadows' edges from crawling when the camera moves.
        _texelSize = 2 * radius / size;
        center = Vector3.Round(center / _texelSize) * _texelSize;
        ViewProjection =
            Matrix4x4.CreateFromQuaternion(toLightSpace)
            * Matrix4x4.CreateTranslation(-center)
            * Projections.Orthographic(new Vector2(radius), -2 * radius, 2 * radius);
    }

    /// <summary>Lays the casters out in draw calls, for the map that <see cref="Aim"/> last aimed.</summary>
    public void Gather(ReadOnlySpan<MeshDraw> casters) =>
        batcher.Gather(casters, _sunlight, (_texelSize * SmallestCaster, CoarseningWithDistance), isShaded: false);

    /// <summary>Draws the casters last gathered and leaves the map bound to texture unit 1.</summary>
    public void Draw()
    {
        new Viewport(_framebuffer, 0, 0, _size, _size).Bind(gl);
        gl.Clear(ClearBufferMask.DepthBufferBit);

        // With only their far sides in the map, solids cannot shadow their own lit faces.
        gl.CullFace(TriangleFace.Front);
        _shader.Use();
        _shader.Set("viewProjection", ViewProjection);
        batcher.Upload();
        foreach (var batch in batcher.Batches)
            batcher.Draw(batch);
        gl.CullFace(TriangleFace.Back);

        gl.ActiveTexture(TextureUnit.Texture1);
        gl.BindTexture(TextureTarget.Texture2D, _depth);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)_filter);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)_filter);
        gl.ActiveTexture(TextureUnit.Texture0);
    }

    private unsafe void Allocate(int size)
    {
        _size = size;
        gl.BindTexture(TextureTarget.Texture2D, _depth);
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            InternalFormat.DepthComponent32f,
            (uint)size,
            (uint)size,
            0,
            PixelFormat.DepthComponent,
            PixelType.Float,
            null
        );
        gl.TexParameter(
            TextureTarget.Texture2D,
            TextureParameterName.TextureCompareMode,
            (int)TextureCompareMode.CompareRefToTexture
        );
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, _depth, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }
}
