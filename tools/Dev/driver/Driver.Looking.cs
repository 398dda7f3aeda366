using SkiaSharp;

namespace Frostline.Dev;

public sealed partial class Driver
{
    /// <summary>Whether the target is in view, even behind a popup. <see cref="CanTap"/> tells the difference.</summary>
    public bool Sees(string target) => FindAll(target).Count > 0;

    public bool CanTap(string target) => PointOn(screen => screen.Match(target)) != null;

    /// <summary>The nodes in view that match, in draw order.</summary>
    public List<Node> FindAll(string target) =>
        [.. new Screen().Match(target).Where(sight => sight.isInView).Select(sight => sight.node)];

    /// <summary>The front-most node that matches; waits a few seconds for one.</summary>
    public Node Find(string target)
    {
        Until(target, Patience);
        return FindAll(target)[^1];
    }

    /// <summary>The texts at and below the target, joined by spaces.</summary>
    public string TextOf(string target) => string.Join(' ', Find(target).Subtree().Select(Sight.TextOf).OfType<string>());

    [Step("until")]
    public void Until(string target, double seconds = DefaultTimeout) => Until(() => Sees(target), seconds, $"\"{target}\"");

    [Step("gone")]
    public void UntilGone(string target, double seconds = DefaultTimeout) =>
        Until(() => !Sees(target), seconds, $"\"{target}\" to go");

    [Step("shot")]
    public void Shot(string file, float scale = 1)
    {
        using var image = stage.Snapshot(scale);
        Save(image, file);
        CheckLog();
    }

    /// <summary>The texts and controls in view, under the nodes that group them. Rectangles are as in a screenshot.</summary>
    [Step("tree")]
    public string Tree() => new ScreenOutline(new Screen()).ToString();

    public static void Save(SKImage image, string file)
    {
        const int QuickCompression = 2;

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var pixels = image.PeekPixels();
        using var stream = File.Create(file);
        pixels.Encode(stream, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, QuickCompression));
    }
}
