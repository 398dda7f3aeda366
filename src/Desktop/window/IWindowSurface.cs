using SkiaSharp;

namespace Frostline.Desktop;

/// <summary>A way to get Skia's drawing into a window.</summary>
internal interface IWindowSurface : IDisposable
{
    bool hasVerticalSync { get; }

    /// <summary>The canvas for the next frame; none while the window has no pixels to offer.</summary>
    SKCanvas? BeginFrame(SKSizeI pixels);

    /// <summary>Has the GPU start on what the frame has drawn so far; none where drawing is not deferred.</summary>
    Action? startRendering { get; }

    void EndFrame();
}
