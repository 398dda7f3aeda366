using SkiaSharp;

namespace Frostline.Desktop;

/// <summary>A way to get Skia's drawing into a window.</summary>
internal interface IWindowSurface : IDisposable
{
    bool hasVerticalSync { get; }

    /// <summary>The canvas for the next frame; none while the window has no pixels to offer.</summary>
    SKCanvas? BeginFrame(SKSizeI pixels);

    void EndFrame();
}
