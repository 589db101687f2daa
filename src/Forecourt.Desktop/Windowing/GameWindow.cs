using Forecourt.Desktop.Hosting;
using Forecourt.Desktop.Rendering;
using SDL;
using static SDL.SDL3;

namespace Forecourt.Desktop.Windowing;

/// <summary>The window and its OpenGL 3.3 context.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const int CoreProfile = 1;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;

    /// <summary>It stays hidden until <see cref="Show"/>.</summary>
    public GameWindow(Size size)
    {
        StartVideo();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, CoreProfile);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        _window = SDL_CreateWindow(
            "Forecourt", size.Width, size.Height,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        _context = _window is null ? null : SDL_GL_CreateContext(_window);
        if (_context is null)
        {
            string? reason = SDL_GetError();

            // Close what was opened, so that the driver has nothing of ours to tear down as the process ends.
            if (_window is not null)
                SDL_DestroyWindow(_window);
            SDL_Quit();
            throw new CannotStartException(
                $"Forecourt needs OpenGL 3.3, which this graphics driver does not offer ({reason}).");
        }

        Connect(name => SDL_GL_GetProcAddress(name));
        Driver = Gl.GetStringS(GLEnum.Renderer);
        SDL_GL_SetSwapInterval(1);
    }

    /// <summary>What does the drawing, in its own words.</summary>
    public string Driver { get; }

    public Quality SuitedQuality => IsSoftware ? Quality.Low : Quality.High;

    public Vector2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return new(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    /// <summary>Pixels to each of the units that the mouse is reported in.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(_window);

    public bool IsMinimised => Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    public float RefreshRate
    {
        get
        {
            SDL_DisplayMode* mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(_window));
            return mode is not null && mode->refresh_rate > 0 ? mode->refresh_rate : 60;
        }
    }

    public bool IsFullScreen
    {
        get => Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);
        set => SDL_SetWindowFullscreen(_window, value);
    }

    /// <summary>1280 x 720, enlarged as the desktop enlarges its other windows.</summary>
    public static Size ComfortableSize()
    {
        StartVideo();
        float scale = MathF.Max(SDL_GetDisplayContentScale(SDL_GetPrimaryDisplay()), 1);
        return new(RoundToInt(1280 * scale), RoundToInt(720 * scale));
    }

    public void Show() => SDL_ShowWindow(_window);

    public void Present() => SDL_GL_SwapWindow(_window);

    /// <summary>Does what the game wishes of the mouse, the keyboard and the screen saver.</summary>
    public void Obey(InputQueue input)
    {
        if (input.MouseCaptured != SDL_GetWindowRelativeMouseMode(_window))
        {
            // A freed cursor appears where the player was aiming.
            if (!input.MouseCaptured && Has(SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS))
                SDL_WarpMouseInWindow(_window, PixelSize.X / PixelDensity / 2, PixelSize.Y / PixelDensity / 2);
            SDL_SetWindowRelativeMouseMode(_window, input.MouseCaptured);
        }

        if (input.MouseCaptured && Has(SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS))
            KeepPointerInTheMiddle();

        if (input.IsTyping != SDL_TextInputActive(_window))
            _ = input.IsTyping ? SDL_StartTextInput(_window) : SDL_StopTextInput(_window);
        if (App.KeepScreenAwake == SDL_ScreenSaverEnabled())
            _ = App.KeepScreenAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    public void SetIcon(int side, ReadOnlySpan<byte> rgbaFromTop)
    {
        fixed (byte* pixels = rgbaFromTop)
        {
            SDL_Surface* surface =
                SDL_CreateSurfaceFrom(side, side, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (nint)pixels, side * 4);
            SDL_SetWindowIcon(_window, surface);
            SDL_DestroySurface(surface);
        }
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetHint(SDL_HINT_APP_NAME, "Forecourt");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // The engine tells fingers from the mouse itself.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");

        // Without this folder there is no Wayland, and looking for it would only print complaints.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is null or "")
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        // With no display SDL may fall back on a driver that shows nothing, which nobody could play on.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            SDL_Quit();
            throw new CannotStartException("Forecourt found no display to open its window on.");
        }
    }

    // Some window systems let the hidden pointer wander with the motion. Held near the middle of the window, even a
    // quick flick leaves it short of the screen's edge, where motion that way could go unreported and the view would
    // stop turning.
    private void KeepPointerInTheMiddle()
    {
        int left, top, width, height;
        float x, y;
        if (!SDL_GetWindowPosition(_window, &left, &top) || !SDL_GetWindowSize(_window, &width, &height))
            return;
        _ = SDL_GetGlobalMouseState(&x, &y);
        if (MathF.Abs(x - left - width / 2f) > width / 8f || MathF.Abs(y - top - height / 2f) > height / 8f)
            SDL_WarpMouseGlobal(left + width / 2f, top + height / 2f);
    }

    private bool Has(SDL_WindowFlags flag) => (SDL_GetWindowFlags(_window) & flag) != 0;
}
