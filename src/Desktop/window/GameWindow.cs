using System.Diagnostics;
using Microsoft.Extensions.Configuration;
using SkiaSharp;

namespace Frostline.Desktop;

/// <summary>The native window: shows a stage at the window's own resolution, feeds it input and plays its sound.</summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    private const string Title = "霜线 Frostline";
    private const string Icon = "Icon_雪狐徽章";
    private const int IconPixels = 128;
    private const float Aspect = (float)Stage.Width / Stage.Height;

    /// <summary>Leaves room for the title bar.</summary>
    private const float ShareOfScreen = 0.92f;

    private const int SmallestHeight = 480;

    /// <summary>At the lowest brightness the game can still be read, as on a phone.</summary>
    private const float DarkestVeil = 0.6f;

    /// <summary>
    /// What a frame may spend making new images. A list that opens on many new figures and icons then fills in over a few
    /// frames, instead of freezing for one.
    /// </summary>
    private static readonly TimeSpan s_PreparationBudget = TimeSpan.FromMilliseconds(4);

    /// <summary>What a frame may spend drawing pictures unseen before its own, beyond the first of them.</summary>
    private static readonly TimeSpan s_UnseenBudget = TimeSpan.FromMilliseconds(10);

    private readonly IConfiguration m_Settings;
    private readonly SKPaint m_Veil = new();
    private SDL_Window* m_Window;
    private IWindowSurface m_Surface = null!;
    private Stage m_Stage = null!;
    private SoundOutput? m_Sound;
    private long m_FrameDue;
    private Task<SKBitmap>? m_Icon;

    /// <summary>Connects to the display. Nothing shows before <see cref="Open"/>.</summary>
    public GameWindow(IConfiguration settings)
    {
        NativeHeap.ShareAmongThreads();
        m_Settings = settings;
        platform = new DesktopPlatform(this);

        SDL_SetAppMetadata("Frostline", typeof(GameWindow).Assembly.GetName().Version!.ToString(3), "frostline");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || !hasDisplay)
        {
            throw new LaunchException(
                "there is no display to open a window on. Start it from a desktop, or play without a window: ./dev play FILE");
        }

        if (!Fonts.hasChinese) throw new LaunchException("no Chinese font is installed. On Debian: apt install fonts-noto-cjk");
    }

    public Platform platform { get; }

    public bool usesOpenGl => m_Surface is GlSurface;

    // Without a display SDL falls back on a driver that shows nothing.
    private static bool hasDisplay => SDL_GetCurrentVideoDriver() is not (null or "offscreen" or "dummy" or "evdev");

    private SKSizeI pixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(m_Window, &width, &height);
            return new SKSizeI(width, height);
        }
    }

    /// <summary>The pixels that show the canvas. A window manager may force other proportions on the window.</summary>
    private SKRect viewport
    {
        get
        {
            var pixels = pixelSize;
            var height = MathF.Min(pixels.Height, pixels.Width / Aspect);
            var size = new Vector2(height * Aspect, height);
            var margin = Vector2.Truncate((new Vector2(pixels.Width, pixels.Height) - size) / 2);
            return SKRect.Create(margin.X, margin.Y, size.X, size.Y);
        }
    }

    public void Open(Stage stage)
    {
        m_Stage = stage;
        m_Surface = OpenWithGl() ?? OpenWithoutGl();
        SDL_SetWindowAspectRatio(m_Window, Aspect, Aspect);
        SDL_SetWindowMinimumSize(m_Window, (int)(SmallestHeight * Aspect), SmallestHeight);
        BeginIcon();
        SDL_ShowWindow(m_Window);
        m_Sound = SoundOutput.Open();
    }

    public void Present()
    {
        const SDL_WindowFlags Unseen = SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED;
        if ((SDL_GetWindowFlags(m_Window) & Unseen) != 0 || m_Surface.BeginFrame(pixelSize) is not { } canvas) return;

        if (usesOpenGl) m_Stage.DrawUnseen(canvas, viewport, s_UnseenBudget, m_Surface.startRendering ?? (() => { }));
        canvas.Clear(SKColors.Black);
        m_Stage.Draw(canvas, viewport, s_PreparationBudget, m_Surface.startRendering);
        if (platform.brightness < 1)
        {
            m_Veil.Color = Color.black.WithAlpha(DarkestVeil * (1 - MathF.Max(0, platform.brightness)));
            canvas.DrawPaint(m_Veil);
        }

        m_Surface.EndFrame();
        SetIconOnceDrawn();
    }

    /// <summary>Holds the loop to the game's frame rate. Some drivers promise vertical sync and then do not wait.</summary>
    public void WaitForNextFrame()
    {
        var now = Stopwatch.GetTimestamp();
        m_FrameDue = Math.Max(now, m_FrameDue + (long)(FrameSeconds() * Stopwatch.Frequency));
        SDL_DelayNS((ulong)Stopwatch.GetElapsedTime(now, m_FrameDue).TotalNanoseconds);
    }

    public void Hide() => SDL_HideWindow(m_Window);

    public void Dispose()
    {
        m_Sound?.Dispose();
        m_Surface?.Dispose();
        m_Veil.Dispose();
        SDL_Quit();
    }

    /// <summary>With vertical sync, a shade under a whole number of refreshes, so that the display sets the pace.</summary>
    private double FrameSeconds()
    {
        const double Slack = 0.97;

        var rate = Math.Max(1, platform.targetFrameRate);
        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(m_Window));
        if (!m_Surface.hasVerticalSync || mode == null || mode->refresh_rate <= 0) return 1.0 / rate;

        return Math.Max(1, Math.Floor(mode->refresh_rate / Slack / rate)) / mode->refresh_rate * Slack;
    }

    /// <summary>
    /// Drawing the icon takes longer than a frame, and the first frame is what the player waits for: it is drawn on
    /// another thread, and the window takes it at the first frame after it is done.
    /// </summary>
    private void BeginIcon()
    {
        if (Assets.Sprite(Icon) is not { } icon) return;

        m_Icon = Task.Run(() =>
        {
            var bitmap = new SKBitmap(IconPixels, IconPixels, SKColorType.Bgra8888, SKAlphaType.Unpremul);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear();
            canvas.Scale(IconPixels / icon.size.X, IconPixels / icon.size.Y);
            icon.DrawVectors(canvas);
            return bitmap;
        });
    }

    private void SetIconOnceDrawn()
    {
        if (m_Icon is not { IsCompleted: true } drawing) return;

        m_Icon = null;
        if (drawing.Exception is { } error)
        {
            Log.Exception(error.InnerException ?? error);
            return;
        }

        using var bitmap = drawing.GetAwaiter().GetResult();

        var surface = SDL_CreateSurfaceFrom(
            IconPixels, IconPixels, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(m_Window, surface);
        SDL_DestroySurface(surface);
    }

    private IWindowSurface? OpenWithGl()
    {
        if (string.Equals(m_Settings["Window:Renderer"], "Cpu", StringComparison.OrdinalIgnoreCase)) return null;

        GlSurface.RequestFormat();
        m_Window = CreateWindow(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        var wantsVerticalSync = m_Settings.GetValue("Window:VerticalSync", true);
        if (m_Window != null && GlSurface.TryCreate(m_Window, wantsVerticalSync) is { } surface) return surface;

        Log.Warning($"No OpenGL, drawing on the CPU: {SDL_GetError()}");
        if (m_Window != null) SDL_DestroyWindow(m_Window);
        return null;
    }

    private CpuSurface OpenWithoutGl()
    {
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        m_Window = CreateWindow(0);
        return m_Window != null ? new CpuSurface(m_Window) : throw new LaunchException($"no window opens: {SDL_GetError()}");
    }

    private static SDL_Window* CreateWindow(SDL_WindowFlags flags)
    {
        // At multiples of this height the width is a whole number too.
        const int HeightStep = 16;

        var display = SDL_GetPrimaryDisplay();
        var wanted = Stage.Height * MathF.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room)) wanted = MathF.Min(wanted, room.h * ShareOfScreen);

        var height = (int)wanted / HeightStep * HeightStep;
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        return SDL_CreateWindow(Title, (int)(height * Aspect), height, flags | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
    }
}
