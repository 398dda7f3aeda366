using SkiaSharp;

namespace Frostline.Desktop;

/// <summary>Draws straight into the window through OpenGL.</summary>
internal sealed unsafe class GlSurface : IWindowSurface
{
    private const int StencilBits = 8;
    private const int ColorBits = 8;
    private const long TextureBudgetBytes = 64L << 20;

    /// <summary>
    /// Textures that the painter lets go stay with the GPU for reuse. On a software renderer they are the process's own
    /// memory, so those unused for this long are given back.
    /// </summary>
    private const long UnusedTextureMilliseconds = 3_000;

    private const int FramesBetweenPurges = 60;

    private readonly SDL_Window* m_Window;
    private readonly SDL_GLContextState* m_GlContext;
    private readonly GRContext m_Context;
    private readonly delegate* unmanaged<void> m_GlFlush;
    private SKSurface? m_Surface;
    private SKSizeI m_Size;
    private int m_FramesToPurge;

    private GlSurface(SDL_Window* window, SDL_GLContextState* glContext, GRContext context, bool wantsVerticalSync)
    {
        m_Window = window;
        m_GlContext = glContext;
        m_Context = context;
        m_GlFlush = (delegate* unmanaged<void>)SDL_GL_GetProcAddress("glFlush");
        startRendering = m_GlFlush == null ? null : StartRendering;
        context.SetResourceCacheLimit(TextureBudgetBytes);
        hasVerticalSync = SDL_GL_SetSwapInterval(wantsVerticalSync ? 1 : 0) && wantsVerticalSync;
    }

    public bool hasVerticalSync { get; }

    public Action? startRendering { get; }

    /// <summary>To be called before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, ColorBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, ColorBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, ColorBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    public static GlSurface? TryCreate(SDL_Window* window, bool wantsVerticalSync)
    {
        var glContext = SDL_GL_CreateContext(window);
        if (glContext == null) return null;

        // GLX answers an address for any name at all, and Skia would crash calling the EGL ones.
        using var functions = GRGlInterface.Create(name => name.StartsWith("egl") ? 0 : SDL_GL_GetProcAddress(name));
        if (functions != null && GRContext.CreateGl(functions) is { } context)
        {
            return new GlSurface(window, glContext, context, wantsVerticalSync);
        }

        SDL_GL_DestroyContext(glContext);
        return null;
    }

    public SKCanvas? BeginFrame(SKSizeI pixels)
    {
        if (pixels != m_Size)
        {
            m_Surface?.Dispose();
            var framebuffer = new GRGlFramebufferInfo(fboId: 0, SKColorType.Rgba8888.ToGlSizedFormat());
            using var target = new GRBackendRenderTarget(pixels.Width, pixels.Height, sampleCount: 0, StencilBits, framebuffer);
            m_Surface = SKSurface.Create(m_Context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            m_Size = pixels;
        }

        return m_Surface?.Canvas;
    }

    /// <summary>
    /// Skia hands its work to OpenGL without asking it to begin: a software renderer then starts colouring only at the swap,
    /// and the frame waits for all of it there.
    /// </summary>
    private void StartRendering()
    {
        m_Context.Flush();
        m_GlFlush();
    }

    public void EndFrame()
    {
        m_Context.Flush();
        SDL_GL_SwapWindow(m_Window);
        if (--m_FramesToPurge > 0) return;

        m_FramesToPurge = FramesBetweenPurges;
        m_Context.PurgeUnusedResources(UnusedTextureMilliseconds);
    }

    public void Dispose()
    {
        Painter.ReleaseTextures();
        m_Surface?.Dispose();
        m_Context.AbandonContext(releaseResources: true);
        m_Context.Dispose();
        SDL_GL_DestroyContext(m_GlContext);
    }
}
