using SkiaSharp;

namespace Frostline.Desktop;

/// <summary>A way to get Skia's drawing into a window.</summary>
internal interface IWindowSurface : IDisposable
{
    bool hasVerticalSync { get; }

    /// <summary>The canvas for the next frame; none while the window has no pixels to offer.</summary>
    SKCanvas? BeginFrame(SKSizeI pixels);

    /// <summary>Hands the frame to the window; the window may show it only at <see cref="ShowFrame"/>.</summary>
    void EndFrame();

    /// <summary>Shows the frame that was ended last, if the window has not shown it yet.</summary>
    void ShowFrame();
}
