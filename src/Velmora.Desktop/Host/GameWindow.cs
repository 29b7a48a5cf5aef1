using System.Runtime.InteropServices;
using SDL;
using Silk.NET.OpenGL;
using Velmora.Desktop.Graphics;
using Velmora.Engine.Platform;
using static SDL.SDL3;

namespace Velmora.Desktop.Host;

/// <summary>A portrait window with an OpenGL context.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const float AspectRatio = 9f / 16;
    private const float ShareOfScreenHeight = 0.9f;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;

    private GameWindow(string title, SDL_WindowFlags flags)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);

        var height = OpeningHeight();
        _window = SDL_CreateWindow(
            title,
            (int)(height * AspectRatio),
            height,
            flags | SDL_WindowFlags.SDL_WINDOW_OPENGL
        );
        _context = _window == null ? null : SDL_GL_CreateContext(_window);
        if (_context == null)
            throw new HostException($"it needs OpenGL 3.3, which this display does not offer ({SDL_GetError()}).");
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public GL Gl { get; }

    /// <summary>How frames are drawn in this window, settled when it was made.</summary>
    public RenderPath Path { get; private set; } = new(IsSoftware: false, Savings.None);

    /// <summary>The largest portrait rectangle that fits the window, in pixels.</summary>
    public Viewport Output
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            var fittedWidth = int.Min(width, Scalar.RoundToInt(height * AspectRatio));
            var fittedHeight = fittedWidth < width ? height : int.Min(height, Scalar.RoundToInt(width / AspectRatio));
            return new Viewport(0, (width - fittedWidth) / 2, (height - fittedHeight) / 2, fittedWidth, fittedHeight);
        }
    }

    // The Wayland library prints an error of its own when it is tried in vain.
    private static string LinuxDrivers =>
        Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null ? "x11" : "x11,wayland";

    /// <param name="leftOut">The savings that a software rasteriser is not to have; with all, every frame is drawn whole.</param>
    public static GameWindow Open(string title, Savings leftOut = Savings.None)
    {
        var opened = Make(
            leftOut,
            () =>
            {
                // Left to itself, SDL falls back on drivers that show nothing.
                if (OperatingSystem.IsLinux())
                    SDL_SetHint(SDL_HINT_VIDEO_DRIVER, LinuxDrivers);
                SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

                // With XInput2, a quick click arrives twice under a window manager that grabs clicks and replays them.
                SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
            },
            () =>
            {
                // Shown only once it is sure to stay, as it is made again for a graphics card.
                var window = new GameWindow(
                    title,
                    SDL_WindowFlags.SDL_WINDOW_RESIZABLE
                        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
                        | SDL_WindowFlags.SDL_WINDOW_HIDDEN
                );
                SDL_SetWindowMinimumSize(window._window, 270, 480);
                SDL_GL_SetSwapInterval(1);
                window.SetIcon();
                return window;
            }
        );
        SDL_ShowWindow(opened._window);
        return opened;
    }

    /// <summary>A context for drawing to render targets, which needs no display.</summary>
    /// <inheritdoc cref="Open"/>
    public static GameWindow OpenOffscreen(Savings leftOut = Savings.None) =>
        Make(
            leftOut,
            () =>
            {
                if (OperatingSystem.IsLinux())
                    SDL_SetHint(SDL_HINT_VIDEO_DRIVER, $"{LinuxDrivers},offscreen");
            },
            () => new GameWindow("", SDL_WindowFlags.SDL_WINDOW_HIDDEN)
        );

    /// <summary>Tells the engine what only the host can know.</summary>
    public void DescribeMachine()
    {
        var system = SystemInfo.Current;
        system.GpuVendor = Gl.GetStringS(StringName.Vendor);
        system.GpuName = Gl.GetStringS(StringName.Renderer);
        system.Graphics = new GraphicsCapabilities("OpenGL", Gl.GetStringS(StringName.Version), ShaderLevel: 33)
        {
            SupportsAstc = Gl.IsExtensionPresent("KHR_texture_compression_astc_ldr"),
            SupportsAstcHdr = Gl.IsExtensionPresent("KHR_texture_compression_astc_hdr"),
        };
        system.Language = SystemInfo.LanguageOf(PreferredLocale());

        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(_window));
        if (mode != null && mode->refresh_rate > 0)
            Screen.RefreshRate = mode->refresh_rate;
    }

    /// <summary>From the window's coordinates, with y down, to the output's pixels, with y up.</summary>
    public Vector2 ToScreenPoint(float x, float y)
    {
        var (output, density) = (Output, SDL_GetWindowPixelDensity(_window));
        return new Vector2(x * density - output.X, output.Y + output.Height - y * density);
    }

    public void Present() => SDL_GL_SwapWindow(_window);

    public void Hide() => SDL_HideWindow(_window);

    /// <summary>Returns once the window has its new size.</summary>
    public void Resize(int width, int height)
    {
        SDL_SetWindowSize(_window, width, height);
        SDL_SyncWindow(_window);
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    /// <summary>
    /// Makes a window and settles its path from the renderer's name. A software rasteriser reads its settings when it
    /// first opens the display, before its name can be asked, so they are given beforehand unless they were left out;
    /// where the renderer then turns out to be a graphics card, the window is made again without them.
    /// </summary>
    /// <param name="hint">Sets SDL's hints, which last only until the video is stopped.</param>
    private static GameWindow Make(Savings leftOut, Action hint, Func<GameWindow> create)
    {
        var given = SoftwareSettings.Give(Savings.All & ~leftOut);
        var window = StartAndCreate(hint, create);
        var path = RenderPath.Choose(window.Gl.GetStringS(StringName.Renderer), leftOut);
        if (given.Except(new FrameSavings(path).ThreadSettings.Select(setting => setting.Name)).Any())
        {
            window.Dispose();
            SoftwareSettings.TakeBack(given);
            window = StartAndCreate(hint, create);
        }
        window.Path = path;
        return window;
    }

    private static GameWindow StartAndCreate(Action hint, Func<GameWindow> create)
    {
        hint();
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new HostException($"there is no display to open a window on ({SDL_GetError()}).");
        return create();
    }

    private static int OpeningHeight()
    {
        SDL_Rect area;
        return SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &area) ? (int)(area.h * ShareOfScreenHeight) : 960;
    }

    private static string PreferredLocale()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        var name = count == 0 ? "en" : $"{Text(locales[0]->language)}_{Text(locales[0]->country)}";
        SDL_free(locales);
        return name;

        static string? Text(byte* utf8) => Marshal.PtrToStringUTF8((nint)utf8);
    }

    private void SetIcon()
    {
        using var icon = WindowIcon.Paint();
        var surface = SDL_CreateSurfaceFrom(
            icon.Width,
            icon.Height,
            SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
            icon.GetPixels(),
            icon.RowBytes
        );
        SDL_SetWindowIcon(_window, surface);
        SDL_DestroySurface(surface);
    }
}
