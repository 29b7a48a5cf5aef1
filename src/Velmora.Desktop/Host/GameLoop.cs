using SDL;
using Velmora.Desktop.Graphics;
using Velmora.Engine.Input;
using Velmora.Engine.Platform;
using Velmora.Engine.Ui;
using static SDL.SDL3;

namespace Velmora.Desktop.Host;

/// <summary>Feeds the window's events to the engine, steps it and shows the result, until the application quits.</summary>
/// <param name="margins">Fills the window around a frame of another shape.</param>
internal sealed class GameLoop(GameWindow window, Runtime runtime, Color margins)
{
    /// <summary>Enough for a window that is only glanced at.</summary>
    private const int BackgroundFrameRate = 15;

    private readonly FrameRenderer _renderer = new(window.Gl, window.Path, margins);

    private RasteriserConfinement? _rasteriser;

    private readonly FrameReport? _report = FrameReport.FromEnvironment();
    private Action? _show;
    private FramePacer _pacer = new();
    private int _rate;

    public void Run()
    {
        _rasteriser = _renderer.Savings.Confinement();
        using var speakers = new Speakers();
        while (!App.IsQuitting)
        {
            _rate = App.IsFocused ? AmbientPace.FrameRate(App.TargetFrameRate) : BackgroundFrameRate;
            var seconds = _pacer.WaitForNextFrame(_rate);
            HandleEvents();
            if (!App.IsQuitting)
                RunFrame(seconds);
        }

        // The window goes at once, and the sound fades out after it as the speakers close.
        window.Hide();
    }

    private void RunFrame(float seconds)
    {
        var output = window.Output;
        Screen.Resize(output.Width, output.Height);
        runtime.Step(seconds);
        _rasteriser?.Update(isAtRest: !App.IsFocused || AmbientPace.IsAtRest, _pacer.WasLate, Clock.RealTime);

        // A still screen is not drawn again, and so costs next to nothing.
        _renderer.DrawIfChanged(output, _show ??= Show);
        _report?.EndFrame(_rate, _rasteriser?.IsConfined);
    }

    private void Show()
    {
        window.Present();
        _report?.Shown();
    }

    /// <summary>While the window is minimised this does not return, and sleeps between events.</summary>
    private unsafe void HandleEvents()
    {
        SDL_Event next;
        while (!App.IsQuitting && (App.IsPaused ? SDL_WaitEvent(&next) : SDL_PollEvent(&next)))
            Handle(next);
    }

    private void Handle(SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                App.Quit();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                PointerInput.Press(window.ToScreenPoint(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                PointerInput.Release(window.ToScreenPoint(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                PointerInput.Move(window.ToScreenPoint(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                PointerInput.Scroll(window.ToScreenPoint(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_KEY_DOWN when !e.key.repeat:
                PointerInput.PressKey();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                _renderer.Invalidate();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                App.SetFocused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                PointerInput.Cancel();
                App.SetFocused(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                App.SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED when App.IsPaused:
                App.SetPaused(false);
                _pacer = new FramePacer();
                _renderer.Invalidate();
                break;
        }
    }
}
