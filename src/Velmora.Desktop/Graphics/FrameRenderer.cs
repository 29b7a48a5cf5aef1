using Silk.NET.OpenGL;
using Velmora.Desktop.Graphics.Ui;
using Velmora.Engine.Rendering;
using Texture = Velmora.Engine.Rendering.Texture;

namespace Velmora.Desktop.Graphics;

/// <summary>Draws the current runtime's whole picture: the scene, smoothed and scaled, under the UI.</summary>
public sealed class FrameRenderer(GL gl)
{
    private readonly SceneRenderer _scene = new(gl);
    private readonly UiRenderer _ui = new(gl);
    private readonly RenderTarget _sceneTarget = new(gl);
    private readonly ScreenPass _antialias = new(gl, "Antialias");

    public void Draw(Viewport output)
    {
        output.Bind(gl);
        gl.ClearColor(0, 0, 0, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        _ui.Prepare(output);
        if (!_ui.HidesScene && Camera.Main is { } camera)
            DrawScene(camera, output);

        _ui.DrawScreen(output);
        _scene.EndFrame();
        if (ScreenCapture.IsRequested)
            ScreenCapture.Deliver(ReadPicture(output));
    }

    private Texture ReadPicture(Viewport output)
    {
        var rowBytes = output.Width * 4;
        var pixels = new byte[rowBytes * output.Height];
        output.Bind(gl);
        for (var row = 0; row < output.Height; row++)
        {
            var (y, target) = (output.Y + output.Height - 1 - row, row * rowBytes);
            gl.ReadPixels(output.X, y, (uint)output.Width, 1, PixelFormat.Rgba, PixelType.UnsignedByte, pixels.AsSpan(target));
        }

        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = byte.MaxValue;
        return Texture.FromPixels(output.Width, output.Height, pixels);
    }

    private void DrawScene(Camera camera, Viewport output)
    {
        var pipeline = Quality.ActivePipeline;
        var isDirect = pipeline is { RenderScale: 1, Antialiasing: false };
        var target = isDirect ? output : _sceneTarget.Sized(Scaled(output.Width), Scaled(output.Height));

        _scene.Draw(camera, pipeline, target);
        _ui.DrawWorld(camera, target);
        foreach (var overlay in camera.Overlays)
        {
            if (overlay.IsAlive() && overlay.IsActiveAndEnabled)
                _scene.Draw(overlay, pipeline, target);
        }

        if (pipeline.Antialiasing)
            Antialias(target, output, vignette: camera.IsGraded ? RenderWorld.Current.Atmosphere?.Vignette ?? 0 : 0);
        else if (!isDirect)
            Stretch(target, output);

        int Scaled(int pixels) => int.Max(1, Scalar.RoundToInt(pixels * pipeline.RenderScale));
    }

    private void Antialias(Viewport scene, Viewport output, float vignette)
    {
        output.Bind(gl);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.BindTexture(TextureTarget.Texture2D, _sceneTarget.ColorTexture);
        var shader = _antialias.Use();
        shader.Set("vignette", vignette);
        shader.Set("texel", Vector2.One / new Vector2(scene.Width, scene.Height));
        _antialias.Draw();
    }

    private void Stretch(Viewport scene, Viewport output)
    {
        output.Bind(gl);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, scene.Framebuffer);
        gl.BlitFramebuffer(
            0,
            0,
            scene.Width,
            scene.Height,
            output.X,
            output.Y,
            output.X + output.Width,
            output.Y + output.Height,
            ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Linear
        );
    }
}
