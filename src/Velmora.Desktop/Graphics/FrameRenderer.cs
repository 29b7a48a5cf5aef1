using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Velmora.Desktop.Graphics.Ui;
using Velmora.Engine.Rendering;
using Texture = Velmora.Engine.Rendering.Texture;

namespace Velmora.Desktop.Graphics;

/// <summary>Draws the current runtime's whole frame: the scene, smoothed and scaled, under the UI.</summary>
/// <param name="path">How the frames are drawn, and their edges smoothed.</param>
/// <param name="margins">Fills the window around a frame of another shape.</param>
public sealed class FrameRenderer
{
    private readonly GL _gl;
    private readonly bool _multisamples;
    private readonly Color _margins;
    private readonly FrameSlices _slices;
    private readonly SceneRenderer _scene;
    private readonly UiRenderer _ui;
    private readonly RenderTarget _sceneTarget;
    private readonly RenderTarget _multisampledTarget;
    private readonly ScreenPass _finish;

    /// <summary>For a scene of the output's size, which it reads only in whole texels.</summary>
    private readonly ScreenPass _finishInTexels;
    private readonly PixelBox[] _wholeOutput = new PixelBox[1];

    /// <summary>Where the UI lets the last scene sent show, as it was when the scene was drawn.</summary>
    private readonly List<PixelBox> _shownBoxes = [];

    private ulong? _shown;
    private Camera? _gathered;
    private Fingerprint _gatheredScene;
    private FrameInFlight? _unfinished;

    /// <summary>Whether the canvases of the last frame prepared hid the scene, which the next is then not gathered for.</summary>
    private bool _lastHidScene;

    /// <summary>Of the scene in the last frame started.</summary>
    private ulong? _startedScene;

    /// <summary>What was sent of the next scene before the last frame was shown.</summary>
    private Submitted _sentAhead;

    public FrameRenderer(GL gl, RenderPath path, Color margins)
    {
        (_gl, _multisamples, _margins) = (gl, path.Multisamples, margins);
        Savings = new FrameSavings(path);
        _slices = new FrameSlices(gl);
        (_scene, _ui) = (
            new SceneRenderer(gl, _slices, flushesEarly: Savings.FlushesEarly),
            new UiRenderer(gl, _slices, Savings)
        );
        (_sceneTarget, _multisampledTarget) = (new RenderTarget(gl), new RenderTarget(gl, samples: 4));
        (_finish, _finishInTexels) = (new ScreenPass(gl, "Finish"), new ScreenPass(gl, "Finish", "WHOLE_TEXELS"));
    }

    /// <summary>What the frames are spared, which all that draws them is made from.</summary>
    public FrameSavings Savings { get; }

    /// <summary>Of the last frame finished.</summary>
    public UiComposition LastUi { get; private set; }

    /// <summary>By the last frame finished.</summary>
    public Submitted LastSubmitted { get; private set; }

    /// <summary>Draws the whole frame before it returns.</summary>
    public void Draw(Viewport output)
    {
        FinishFrame();
        GatherScene(output);
        Start(Prepare(output));
        FinishFrame();
        _slices.NextFrame();
    }

    /// <summary>
    /// Draws and shows the next frame unless it would look the same. With <see cref="Savings.Pipelining"/>, it finishes
    /// and shows the last frame started, and starts the next.
    /// </summary>
    /// <remarks>
    /// A software rasteriser fills a scene in on threads of its own once it has been sent, and this thread goes on
    /// meanwhile. So the last scene is smoothed and composited under its UI only after the game has been stepped and the
    /// next scene gathered and laid out, which is work the rasteriser is not needed for; and it is shown only after
    /// the next UI has been gathered. Showing it waits for all that has been sent, so it comes before the next scene is;
    /// all but that scene's shadow map, which the driver's thread can lay out while the rasteriser's are still filling
    /// in the last scene. What needs nothing of the scene is sent when the frame is started, to be filled in while
    /// the loop sleeps rather than in the time that showing the frame waits: the retained UI, brought up to date after
    /// the scene is sent, and where the UI hides the scene, all of the frame.
    /// </remarks>
    /// <param name="show">Hands the window's frame to the display.</param>
    /// <returns>Whether it started a frame.</returns>
    public bool DrawIfChanged(Viewport output, Action show)
    {
        GatherScene(output);
        if (!Savings.PipelinesFrames)
            return DrawAndShowIfChanged(Prepare(output), show);
        if (!FinishFrame())
            return StartIfChanged(Prepare(output));

        _gl.Flush();
        SendShadowsAhead();
        var next = Prepare(output);
        show();
        _slices.NextFrame();
        return StartIfChanged(next);
    }

    /// <summary>Makes the next frame be drawn, as after the window was uncovered.</summary>
    public void Invalidate() => _shown = null;

    /// <summary>As a graphics card draws: the frame is finished and shown as soon as it is sent.</summary>
    private bool DrawAndShowIfChanged(in PreparedFrame frame, Action show)
    {
        if (!StartIfChanged(frame))
            return false;
        FinishFrame();
        show();
        _slices.NextFrame();
        return true;
    }

    private bool StartIfChanged(in PreparedFrame frame)
    {
        if (frame.Fingerprint == _shown && !ScreenCapture.IsRequested)
            return false;

        Start(frame);
        _shown = frame.Fingerprint;
        _startedScene = _gatheredScene.Value;

        // Hands what has been sent so far to the rasteriser's threads.
        _gl.Flush();
        return true;
    }

    /// <summary>Where the scene is drawn directly into the window.</summary>
    private static bool IsDirect(RenderPipeline pipeline) => !pipeline.Antialiasing && Quality.SceneRenderScale == 1;

    /// <summary>Collects what the main camera and its overlays see, unless the last frame's UI hid them.</summary>
    private void GatherScene(Viewport output)
    {
        _scene.BeginFrame();
        _sentAhead = default;
        _gathered = null;
        _gatheredScene = default;
        if (_lastHidScene || Camera.Main is not { } camera)
            return;

        var pipeline = Quality.ActivePipeline;
        _scene.Collect(camera, pipeline, ref _gatheredScene);
        foreach (var overlay in camera.Overlays)
        {
            if (overlay.IsAlive() && overlay.IsActiveAndEnabled)
                _scene.Collect(overlay, pipeline, ref _gatheredScene);
        }
        _scene.LayOut(camera, pipeline, SceneSize(output.Height));
        _gathered = camera;
    }

    /// <summary>Sends the shadow map of a gathered scene that differs from the last one started, and so will be drawn.</summary>
    private void SendShadowsAhead()
    {
        if (_gathered is not { } camera || _gatheredScene.Value == _startedScene)
            return;

        Submitted.Reset();
        _scene.SendShadowsAhead(camera);
        _sentAhead = Submitted.SoFar;
    }

    /// <summary>Gathers the UI, and the scene where the UI now shows it and it was not gathered.</summary>
    private PreparedFrame Prepare(Viewport output)
    {
        var fingerprint = new Fingerprint();
        fingerprint.Add(output);
        var ui = _ui.Prepare(output);
        _lastHidScene = ui.HidesScene;
        if (!ui.HidesScene && Camera.Main is { } camera)
        {
            if (_gathered != camera)
                GatherScene(output);
            fingerprint.Add(_gatheredScene.Value);
            _ui.PrepareWorld(camera);
        }
        _ui.AddTo(ref fingerprint, ui);
        return new PreparedFrame(fingerprint.Value, ui);
    }

    /// <summary>
    /// Sends the scene, and leaves its finishing, the UI and the capture to <see cref="FinishFrame"/>; or, where there
    /// is no scene, sends the UI.
    /// </summary>
    private void Start(in PreparedFrame frame)
    {
        Submitted.Reset();
        var output = frame.Ui.Output;
        var planned = _ui.Plan(frame.Ui);
        UnfinishedScene? scene = null;
        UpdatedUiFrame ui;
        UiComposition drawn = default;
        if (!frame.Ui.HidesScene && Camera.Main is { } camera)
        {
            scene = DrawScene(camera, output, planned.Occlusion);
            ui = _ui.Update(planned);
        }
        else
        {
            // Sent just before the frame is shown, the title's slow layers would make it late whenever they are due.
            ClearMargins(output, isCovered: frame.Ui.HidesScene);
            ui = _ui.Update(planned);
            drawn = _ui.DrawScreen(ui);
        }
        _unfinished = new FrameInFlight(
            output,
            scene,
            ui,
            drawn,
            ScreenCapture.IsRequested,
            Submitted.SoFar + _sentAhead
        );
        _sentAhead = default;
    }

    /// <summary>Brings the last scene sent to the window and draws the UI over it, where the UI was not sent already.</summary>
    /// <returns>Whether there is a frame to show.</returns>
    private bool FinishFrame()
    {
        if (_unfinished is not { } frame)
            return false;

        _unfinished = null;
        Submitted.Reset();
        LastUi = frame.DrawnUi;
        if (frame.Scene is { } scene)
        {
            if (!scene.IsDirect)
            {
                ClearMargins(frame.Output);
                FinishScene(scene, frame.Output);
            }
            LastUi = _ui.DrawScreen(frame.Ui);
        }
        _scene.EndFrame();
        if (frame.IsCaptured && ScreenCapture.IsRequested)
            ScreenCapture.Deliver(ReadOutput(frame.Output));
        LastSubmitted = frame.Submitted + Submitted.SoFar;
        return true;
    }

    /// <summary>
    /// Fills the window around the output, which the window centres, as wide on either side but for a pixel; and the
    /// output too where the frame may not cover it. A frame that does writes every pixel of it, which a software
    /// rasteriser would otherwise fill twice.
    /// </summary>
    private void ClearMargins(Viewport output, bool isCovered = true)
    {
        output.Bind(_gl);
        _gl.ClearColor(_margins.R, _margins.G, _margins.B, 1);
        if (!isCovered)
        {
            _gl.Clear(ClearBufferMask.ColorBufferBit);
            return;
        }
        var (x, y, width, height) = (output.X, output.Y, output.Width, output.Height);
        var windowHeight = height + 2 * y + 1;
        ReadOnlySpan<PixelBox> margins =
        [
            new(0, 0, x, windowHeight),
            new(x + width, 0, x + 1, windowHeight),
            new(x, 0, width, y),
            new(x, y + height, width, y + 1),
        ];
        _gl.Enable(EnableCap.ScissorTest);
        foreach (var margin in margins)
        {
            if (margin.Width <= 0 || margin.Height <= 0)
                continue;
            _gl.Scissor(margin.X, margin.Y, (uint)margin.Width, (uint)margin.Height);
            _gl.Clear(ClearBufferMask.ColorBufferBit);
        }
        _gl.Disable(EnableCap.ScissorTest);
    }

    private Texture ReadOutput(Viewport output)
    {
        var rowBytes = output.Width * 4;
        var pixels = new byte[rowBytes * output.Height];
        output.Bind(_gl);
        for (var row = 0; row < output.Height; row++)
        {
            var y = output.Y + output.Height - 1 - row;
            _gl.ReadRgba(new PixelBox(output.X, y, output.Width, 1), pixels.AsSpan(row * rowBytes));
        }

        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = byte.MaxValue;
        return Texture.FromPixels(output.Width, output.Height, pixels);
    }

    /// <param name="occlusion">Where the UI of the same frame will hide the scene.</param>
    /// <returns>What is left to do to bring the scene to the output.</returns>
    private UnfinishedScene DrawScene(Camera camera, Viewport output, UiOcclusion? occlusion)
    {
        var pipeline = Quality.ActivePipeline;
        var isDirect = IsDirect(pipeline);
        // Only a base camera draws its sky behind all the rest.
        if (isDirect)
            ClearMargins(output, isCovered: camera.RenderType == CameraRenderType.Base);
        var offscreen = pipeline.Antialiasing && _multisamples ? _multisampledTarget : _sceneTarget;
        var target = isDirect ? output : offscreen.Sized(SceneSize(output.Width), SceneSize(output.Height));

        var hidden = occlusion is null ? [] : occlusion.HiddenIn(target.Width, target.Height);
        var open = occlusion is null ? [] : occlusion.OpenIn(target.Width, target.Height);
        _scene.Draw(camera, pipeline, target, hidden, open);
        _ui.DrawWorld(target);
        foreach (var overlay in camera.Overlays)
        {
            if (overlay.IsAlive() && overlay.IsActiveAndEnabled)
                _scene.Draw(overlay, pipeline, target, hidden, open);
        }

        var vignette = camera.IsGraded ? RenderWorld.Current.Atmosphere?.Vignette ?? 0 : 0;
        _shownBoxes.Clear();
        if (occlusion is not null)
            _shownBoxes.AddRange(occlusion.Shown);
        return new UnfinishedScene(
            target,
            isDirect,
            pipeline.Antialiasing,
            vignette,
            IsOccluded: occlusion is not null
        );
    }

    /// <summary>The scene's pixels along a side of the window's viewport.</summary>
    private static int SceneSize(int pixels) => int.Max(1, Scalar.RoundToInt(pixels * Quality.SceneRenderScale));

    private void FinishScene(in UnfinishedScene scene, Viewport output)
    {
        if (scene.IsSmoothed)
            Smooth(scene, output);
        else if (!scene.IsDirect)
            _ui.Composite(_sceneTarget.ColorTexture, output, Shown(scene, output), isOpaque: true);
    }

    private void Smooth(in UnfinishedScene unfinished, Viewport output)
    {
        var scene = unfinished.Target;
        if (_multisamples)
            Copy(scene, _sceneTarget.Sized(scene.Width, scene.Height));

        output.Bind(_gl);
        _gl.Disable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.Blend);
        _gl.BindTexture(TextureTarget.Texture2D, _sceneTarget.ColorTexture);
        var isBlurred = !_multisamples;
        var pass =
            isBlurred && (scene.Width, scene.Height) == (output.Width, output.Height) ? _finishInTexels : _finish;
        var shader = pass.Use();
        shader.Set("vignette", unfinished.Vignette);
        shader.Set("texel", isBlurred ? Vector2.One / new Vector2(scene.Width, scene.Height) : Vector2.Zero);
        foreach (var box in Shown(unfinished, output))
        {
            ConfineTo(output, box);
            pass.Draw();
        }
        _gl.Disable(EnableCap.ScissorTest);
    }

    private void Copy(Viewport scene, Viewport output) => scene.CopyTo(_gl, output, BlitFramebufferFilter.Linear);

    /// <summary>The boxes of the output that the scene shows in: where its UI lets it, or all of it.</summary>
    private ReadOnlySpan<PixelBox> Shown(in UnfinishedScene scene, Viewport output)
    {
        if (scene.IsOccluded)
            return CollectionsMarshal.AsSpan(_shownBoxes);
        _wholeOutput[0] = new PixelBox(0, 0, output.Width, output.Height);
        return _wholeOutput;
    }

    /// <summary>Lets what follows write only in a box of the output, which copies and whole-screen passes keep to.</summary>
    private void ConfineTo(Viewport output, PixelBox box)
    {
        _gl.Enable(EnableCap.ScissorTest);
        _gl.Scissor(output.X + box.X, output.Y + box.Y, (uint)box.Width, (uint)box.Height);
    }

    /// <summary>A frame gathered, and fingerprinted for whether it differs from the one on show.</summary>
    private readonly record struct PreparedFrame(ulong Fingerprint, UiFrame Ui);

    /// <summary>A frame whose scene has been sent, but not yet smoothed, nor composited under the UI.</summary>
    /// <param name="Ui">Ready to be drawn over the scene, where there is one.</param>
    /// <param name="DrawnUi">How the UI was drawn already, where there is no scene.</param>
    /// <param name="Submitted">What its scene cost.</param>
    private readonly record struct FrameInFlight(
        Viewport Output,
        UnfinishedScene? Scene,
        UpdatedUiFrame Ui,
        UiComposition DrawnUi,
        bool IsCaptured,
        Submitted Submitted
    );

    /// <param name="IsOccluded">Whether the UI of the same frame hides some of the scene.</param>
    private readonly record struct UnfinishedScene(
        Viewport Target,
        bool IsDirect,
        bool IsSmoothed,
        float Vignette,
        bool IsOccluded
    );
}
