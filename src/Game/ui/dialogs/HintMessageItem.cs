namespace Frostline.Game;

/// <summary>One toast line.</summary>
public sealed class HintMessageItem : View
{
    private const float TopLightness = 0.6f;

    public Label contentLabel { get; private set; } = null!;

    public CanvasGroup canvasGroup => node.GetOrAdd<CanvasGroup>();

    public HintMessageItem SetContent(string content, Color color)
    {
        // Lighter at the top, because pure red is hard to read on the night sky.
        contentLabel.Gradient(Color.Lerp(color, Color.white, TopLightness), color).text = content;
        return this;
    }

    protected override Node Layout() =>
        Column(0, contentLabel = Body().FontSize(Theme.ButtonSize).Bold().Centered()).Padding(80, Space.m).Framed("Frame_Toast");
}
