using Pomelune.Engine;
using Pomelune.Engine.Drawing;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pomelune.Desktop;

/// <summary>
/// The window, with Skia drawing on OpenGL at the window's own resolution. The phone's screen is drawn into it
/// letterboxed, so it stays sharp at any size and on high-density displays.
/// </summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Pomelune";

    private const int StencilBits = 8;

    /// <summary>Room left for the title bar and panels when the window first takes the display's height.</summary>
    private const float ShareOfDisplayHeight = 0.92f;

    private const int SmallestHeight = 240;

    /// <summary>
    /// What the GPU may keep of its own making, such as glyph pages and scratch targets. The game's pictures are not
    /// counted: they stay until the asset sweep lets them go. Without a GPU this memory is the process's own.
    /// </summary>
    private const long GpuCacheBytes = 24 << 20;

    private static readonly SKColor Bars = new(0x2a, 0x10, 0x26);

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* gl;
    private readonly GRGlInterface glInterface;
    private readonly GRContext gpu;
    private readonly StyleWarmUp warmUp;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private bool shown;

    private GameWindow(SDL_Window* window, SDL_GLContextState* gl, GRGlInterface glInterface, GRContext gpu)
    {
        this.window = window;
        this.gl = gl;
        this.glInterface = glInterface;
        this.gpu = gpu;
        warmUp = new StyleWarmUp(gpu);
    }

    public bool Minimised => (SDL_GetWindowFlags(window) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN)) != 0;

    /// <summary>The screen's place in the window, in the window's pixels.</summary>
    public Letterbox Letterbox => Letterbox.Fit(PixelSize, Screen.Size);

    /// <summary>Pixels per window coordinate: 2 on a display that doubles, 1 elsewhere.</summary>
    public float Density => SDL_GetWindowPixelDensity(window) is > 0 and var density ? density : 1;

    private Vector2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new Vector2(width, height);
        }
    }

    /// <exception cref="StartupException">There is no display or no OpenGL.</exception>
    public static GameWindow Open(Vector2 screen)
    {
        StartVideo();
        return Create(FirstSize(screen));
    }

    /// <summary>A window of a given size in window coordinates, as the benchmark measures it.</summary>
    /// <exception cref="StartupException">There is no display or no OpenGL.</exception>
    internal static GameWindow Open(int width, int height)
    {
        StartVideo();
        return Create((width, height));
    }

    private static void StartVideo()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new StartupException($"there is no display to open a window on ({SDL_GetError()})");
        }
    }

    private static GameWindow Create((int Width, int Height) size)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        var (width, height) = size;
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var window = SDL_CreateWindow(Title, width, height, flags);
        if (window is null)
        {
            throw new StartupException($"OpenGL is not available for the window ({SDL_GetError()})");
        }

        var gl = SDL_GL_CreateContext(window);
        if (gl is null || !SDL_GL_MakeCurrent(window, gl))
        {
            var reason = SDL_GetError();
            SDL_DestroyWindow(window);
            throw new StartupException($"OpenGL is not available for the window ({reason})");
        }

        SDL_GL_SetSwapInterval(1);
        SDL_SetWindowMinimumSize(window, SmallestHeight * width / height, SmallestHeight);
        var glInterface = GRGlInterface.Create(GlFunction);
        var gpu = glInterface is null ? null : GRContext.CreateGl(glInterface);
        if (gpu is null)
        {
            SDL_GL_DestroyContext(gl);
            SDL_DestroyWindow(window);
            throw new StartupException("OpenGL is too old for the game's drawing");
        }

        gpu.SetResourceCacheLimit(GpuCacheBytes);
        GlUpload.Use(GlFunction);
        return new GameWindow(window, gl, glInterface!, gpu);
    }

    /// <summary>Shows an RGBA picture, top row first, as the window's icon.</summary>
    public void SetIcon(int width, int height, byte[] rgba)
    {
        fixed (byte* pixels = rgba)
        {
            var icon = SDL_CreateSurfaceFrom(width, height, SDL_PIXELFORMAT_RGBA32, (IntPtr)pixels, width * 4);
            SDL_SetWindowIcon(window, icon);
            SDL_DestroySurface(icon);
        }
    }

    /// <summary>Opens the system's text entry for a field on the screen, or closes it for null.</summary>
    public void SetTextEntry(Rect? onScreen)
    {
        if (onScreen is not { } field)
        {
            SDL_StopTextInput(window);
            return;
        }

        var area = Letterbox.ToWindow(field);
        var (min, size) = (area.Min / Density, area.Size / Density);
        var rect = new SDL_Rect { x = (int)min.X, y = (int)min.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(window, &rect, 0);
        SDL_StartTextInput(window);
    }

    /// <summary>
    /// Draws a picture of the screen, in screen pixels with the origin at the top left, and shows it. The frames after
    /// the first also ready a few of the painter's styles, which the first must not wait for.
    /// </summary>
    public void Present(Action<SKCanvas> draw)
    {
        var canvas = Surface().Canvas;
        if (shown && !warmUp.Done)
        {
            warmUp.Next(canvas);
        }

        shown = true;
        var letterbox = Letterbox;
        canvas.Clear(Bars);
        var outer = canvas.Save();
        canvas.Translate(letterbox.Offset.X, letterbox.Offset.Y);
        canvas.Scale(letterbox.Scale);
        draw(canvas);
        canvas.RestoreToCount(outer);
        gpu.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        warmUp.Dispose();
        surface?.Dispose();
        target?.Dispose();
        gpu.Dispose();
        glInterface.Dispose();
        SDL_GL_DestroyContext(gl);
        SDL_DestroyWindow(window);
    }

    /// <summary>The screen's shape, as tall as the display allows.</summary>
    private static (int Width, int Height) FirstSize(Vector2 screen)
    {
        var usable = default(SDL_Rect);
        var height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) && usable.h > SmallestHeight
            ? (int)(usable.h * ShareOfDisplayHeight)
            : (int)screen.Y / 2;
        var width = (int)MathF.Round(height * screen.X / screen.Y);
        if (usable.w > 0 && width > usable.w)
        {
            (width, height) = (usable.w, (int)(usable.w * screen.Y / screen.X));
        }

        return (width, height);
    }

    /// <summary>Skia would take GLX functions for EGL ones, which crashes on some drivers; it does without them.</summary>
    private static IntPtr GlFunction(string name) => name.StartsWith("egl", StringComparison.Ordinal) ? IntPtr.Zero : SDL_GL_GetProcAddress(name);

    private SKSurface Surface()
    {
        var pixels = PixelSize;
        var (width, height) = ((int)pixels.X, (int)pixels.Y);
        if (surface is not null && target!.Width == width && target.Height == height)
        {
            return surface;
        }

        surface?.Dispose();
        target?.Dispose();
        target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat()));
        surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
            ?? throw new InvalidOperationException($"Skia cannot draw into a window of {width} x {height} pixels.");
        return surface;
    }
}
