namespace Frostline.Game;

/// <summary>One toast line.</summary>
public sealed class HintMessageItem : View
{
    public Label contentLabel { get; private set; } = null!;

    public CanvasGroup canvasGroup => node.GetOrAdd<CanvasGroup>();

    public HintMessageItem SetContent(string content, Color color)
    {
        (contentLabel.text, contentLabel.color) = (content, color);
        return this;
    }

    protected override Node Layout() =>
        Column(0, contentLabel = Body().FontSize(Theme.ButtonSize).Bold().Centered()).Padding(80, Space.m).Framed("Frame_Toast");
}
