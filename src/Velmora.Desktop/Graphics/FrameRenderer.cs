using Silk.NET.OpenGL;
using Velmora.Desktop.Graphics.Ui;
using Velmora.Engine.Rendering;
using Texture = Velmora.Engine.Rendering.Texture;

namespace Velmora.Desktop.Graphics;

/// <summary>Draws the current runtime's whole picture: the scene, smoothed and scaled, under the UI.</summary>
/// <param name="multisamples">
/// Whether edges are smoothed by multisampling, which is the better way, or by a blur, which a software rasteriser can afford.
/// </param>
/// <param name="margins">Fills the window around a picture of another shape.</param>
public sealed class FrameRenderer(GL gl, bool multisamples, Color margins)
{
    private readonly SceneRenderer _scene = new(gl);
    private readonly UiRenderer _ui = new(gl);
    private readonly RenderTarget _sceneTarget = new(gl);
    private readonly RenderTarget _multisampledTarget = new(gl, samples: 4);
    private readonly ScreenPass _finish = new(gl, "Finish");

    private ulong? _shown;

    /// <summary>By the last picture drawn.</summary>
    public Submitted LastSubmitted { get; private set; }

    public void Draw(Viewport output)
    {
        Prepare(output);
        Submit(output);
    }

    /// <summary>
    /// Draws the picture unless it would be the same as the last one drawn, which is still on show.
    /// </summary>
    /// <returns>Whether it drew.</returns>
    public bool DrawIfChanged(Viewport output)
    {
        var fingerprint = Prepare(output);
        if (fingerprint == _shown && !ScreenCapture.IsRequested)
            return false;

        Submit(output);
        _shown = fingerprint;
        return true;
    }

    /// <summary>Makes the next picture be drawn, as after the window was uncovered.</summary>
    public void Invalidate() => _shown = null;

    /// <summary>Gathers all that is to be drawn.</summary>
    /// <returns>The fingerprint of the picture.</returns>
    private ulong Prepare(Viewport output)
    {
        var fingerprint = new Fingerprint();
        fingerprint.Add(output);
        _scene.BeginFrame();
        _ui.Prepare(output);
        if (!_ui.HidesScene && Camera.Main is { } camera)
        {
            var pipeline = Quality.ActivePipeline;
            _scene.Collect(camera, pipeline, ref fingerprint);
            _ui.PrepareWorld(camera);
            foreach (var overlay in camera.Overlays)
            {
                if (overlay.IsAlive() && overlay.IsActiveAndEnabled)
                    _scene.Collect(overlay, pipeline, ref fingerprint);
            }
        }
        _ui.AddTo(ref fingerprint);
        return fingerprint.Value;
    }

    private void Submit(Viewport output)
    {
        Submitted.Reset();
        output.Bind(gl);
        gl.ClearColor(margins.R, margins.G, margins.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        if (!_ui.HidesScene && Camera.Main is { } camera)
            DrawScene(camera, output);

        _ui.DrawScreen(output);
        _scene.EndFrame();
        if (ScreenCapture.IsRequested)
            ScreenCapture.Deliver(ReadPicture(output));
        LastSubmitted = Submitted.SoFar;
    }

    private Texture ReadPicture(Viewport output)
    {
        var rowBytes = output.Width * 4;
        var pixels = new byte[rowBytes * output.Height];
        output.Bind(gl);
        for (var row = 0; row < output.Height; row++)
        {
            var (y, target) = (output.Y + output.Height - 1 - row, row * rowBytes);
            gl.ReadPixels(
                output.X,
                y,
                (uint)output.Width,
                1,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                pixels.AsSpan(target)
            );
        }

        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = byte.MaxValue;
        return Texture.FromPixels(output.Width, output.Height, pixels);
    }

    private void DrawScene(Camera camera, Viewport output)
    {
        var pipeline = Quality.ActivePipeline;
        var isDirect = pipeline is { RenderScale: 1, Antialiasing: false };
        var offscreen = pipeline.Antialiasing && multisamples ? _multisampledTarget : _sceneTarget;
        var target = isDirect ? output : offscreen.Sized(Scaled(output.Width), Scaled(output.Height));

        _scene.Draw(camera, pipeline, target);
        _ui.DrawWorld(target);
        foreach (var overlay in camera.Overlays)
        {
            if (overlay.IsAlive() && overlay.IsActiveAndEnabled)
                _scene.Draw(overlay, pipeline, target);
        }

        if (pipeline.Antialiasing)
            Finish(target, output, vignette: camera.IsGraded ? RenderWorld.Current.Atmosphere?.Vignette ?? 0 : 0);
        else if (!isDirect)
            Copy(target, output);

        int Scaled(int pixels) => int.Max(1, Scalar.RoundToInt(pixels * pipeline.RenderScale));
    }

    private void Finish(Viewport scene, Viewport output, float vignette)
    {
        if (multisamples)
            Copy(scene, _sceneTarget.Sized(scene.Width, scene.Height));

        output.Bind(gl);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.BindTexture(TextureTarget.Texture2D, _sceneTarget.ColorTexture);
        var shader = _finish.Use();
        shader.Set("vignette", vignette);
        shader.Set("texel", multisamples ? Vector2.Zero : Vector2.One / new Vector2(scene.Width, scene.Height));
        _finish.Draw();
    }

    private void Copy(Viewport scene, Viewport output)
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
