/*
 * Keeps a bitmap of the window's pixel size, which BeginFrame hands out to draw on and EndFrame
 * copies to SDL's window surface. BeginFrame remakes it only when the size changes.
 */
using SkiaSharp;

namespace Frostline.Desktop;

/// <summary>Draws on the CPU and copies the pixels to the window, for machines without OpenGL.</summary>
internal sealed unsafe class CpuSurface(SDL_Window* window) : IWindowSurface
{
    private SKBitmap? m_Bitmap;
    private SKCanvas? m_Canvas;
    private SKSizeI m_Size;

    public bool hasVerticalSync => false;

    public Action? startRendering => null;

    public SKCanvas? BeginFrame(SKSizeI pixels)
    {
        if (pixels != m_Size)
        {
            Dispose();
            m_Bitmap = new SKBitmap(pixels.Width, pixels.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            m_Canvas = new SKCanvas(m_Bitmap);
            m_Size = pixels;
        }

        return m_Canvas;
    }

    public void EndFrame()
    {
        // Asked for anew each frame, since SDL invalidates the surface when the window is resized.
        var target = SDL_GetWindowSurface(window);
        if (target == null || m_Bitmap == null) return;

        // The window may have changed size since BeginFrame, so only the overlap is copied: a
        // 1280x720 bitmap on a 1200x800 surface gives 1200x720.
        SDL_ConvertPixels(
            Math.Min(target->w, m_Size.Width), Math.Min(target->h, m_Size.Height),
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, m_Bitmap.GetPixels(), m_Bitmap.RowBytes,
            target->format, target->pixels, target->pitch);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        m_Canvas?.Dispose();
        m_Bitmap?.Dispose();
    }
}
