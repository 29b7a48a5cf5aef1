/*
 * Picks, loads and feeds the shader variant that a surface needs. Begin stores the view and must
 * come before the first Use, which sets the surface's own uniforms and binds its texture. Uniforms
 * stay with their program, so UseVariant describes the view to each variant once per Begin, and
 * Use does nothing while the same surface repeats.
 */
using Silk.NET.OpenGL;
using Velmora.Engine.Rendering;

namespace Velmora.Desktop.Graphics;

/// <summary>The mesh shader in its variants, so that no pixel pays for a texture or a shadow that it does not have.</summary>
internal sealed class SurfaceShaders(GL gl, TextureCache textures)
{
    /// <summary>
    /// Indexed by two bits, 1 for textured and 2 for shadowed; a variant is loaded when first
    /// needed.
    /// </summary>
    private readonly ShaderProgram?[] _variants = new ShaderProgram?[4];
    private readonly bool[] _knowsView = new bool[4];
    private SceneView _view;
    private Surface? _current;

    public void Begin(SceneView view)
    {
        _view = view;
        // Programs still hold the previous view's uniforms, so all must be described again.
        Array.Clear(_knowsView);
        Forget();
    }

    /// <summary>To be called when another shader or texture has been used in between.</summary>
    public void Forget() => _current = null;

    public void Use(in Surface surface)
    {
        if (_current == surface)
            return;

        _current = surface;
        // A surface gets the shadowed variant only if the view has a shadow matrix as well.
        var shader = UseVariant(surface.Texture is not null, surface.ReceivesShadows && _view.ShadowMatrix is not null);
        shader.Set("tiling", surface.Tiling);
        shader.Set("unlit", surface.IsUnlit ? 1f : 0);
        shader.Set("opacity", surface.IsAdditive ? 0f : 1);
        // The reciprocal turns a half distance of 50 into a rate of 0.02, and a rate of 0 stands
        // for no fog.
        shader.Set("fogRate", surface.IgnoresFog ? 0 : 1 / _view.Atmosphere.FogHalfDistance);
        if (surface.Texture is not null)
            textures.Bind(surface.Texture);
    }

    private ShaderProgram UseVariant(bool isTextured, bool isShadowed)
    {
        // Textured without shadows gives 1, hence "TEXTURED 1" and "SHADOWED 0"; shadows alone
        // give 2, hence 0 and 1.
        var index = (isTextured ? 1 : 0) + (isShadowed ? 2 : 0);
        var shader = _variants[index] ??= ShaderProgram.Load(
            gl,
            "Surface",
            $"TEXTURED {index & 1}",
            $"SHADOWED {index >> 1}"
        );
        shader.Use();
        if (!_knowsView[index])
            Describe(shader, _view.Camera, _view.Atmosphere);
        _knowsView[index] = true;
        return shader;
    }

    private void Describe(ShaderProgram shader, Camera camera, Atmosphere atmosphere)
    {
        shader.Set("viewProjection", camera.ViewProjection);
        shader.Set("eye", camera.Transform.Position);
        shader.Set("forward", camera.Transform.Forward);
        shader.Set("shadowMatrix", _view.ShadowMatrix ?? Matrix4x4.Identity);
        // This is the texture unit on which ShadowMap.Draw leaves its map; it must match there.
        shader.Set("shadowMap", 1);
        shader.Set("toSun", Vector3.Normalize(atmosphere.ToSun));
        shader.Set("sunlight", atmosphere.Sunlight);
        shader.Set("skyLight", atmosphere.SkyLight);
        shader.Set("groundLight", atmosphere.GroundLight);
        shader.Set("fogColor", atmosphere.Horizon);
        shader.Set("fogStart", atmosphere.FogStart);
        shader.Set("saturation", camera.IsGraded ? atmosphere.Saturation : 1);
    }
}
