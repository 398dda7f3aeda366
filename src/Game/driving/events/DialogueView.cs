namespace Frostline.Game;

/// <summary>A story point's lines, one per tap, over the frozen car.</summary>
public sealed class DialogueView : UISubPanelBase
{
    private readonly List<(string speaker, string line)> m_Lines = [];
    private Label m_SpeakerLabel = null!;
    private Label m_LineLabel = null!;
    private int m_Current;

    public int plotId { get; private set; }

    public string currentLine => m_LineLabel.text;

    /// <summary>The plot's lines are "剧情{id}-1", "-2", … with the speaker before a "：".</summary>
    public static List<(string speaker, string line)> LinesOf(int plotId)
    {
        var lines = new List<(string, string)>();
        for (var n = 1; ; n++)
        {
            var key = $"剧情{plotId}-{n}";
            var text = key.Translate();
            if (text == key) return lines;

            var split = text.IndexOf('：');
            lines.Add(split < 0 ? ("", text) : (text[..split], text[(split + 1)..]));
        }
    }

    public void Play(int plot)
    {
        plotId = plot;
        m_Lines.Clear();
        m_Lines.AddRange(LinesOf(plot));
        m_Current = -1;
        Next();
    }

    public void Next()
    {
        m_Current++;
        if (m_Current >= m_Lines.Count)
        {
            Hide();
            return;
        }

        (m_SpeakerLabel.text, m_LineLabel.text) = m_Lines[m_Current];
    }

    protected override void OnShow()
    {
        if (DrivingGameManager.car is { } car) car.isMoveable = false;
    }

    protected override void OnHide()
    {
        if (DrivingGameManager.car is { } car) car.isMoveable = true;
    }

    protected override SceneObject Layout() =>
        Stack(
                Shade(Theme.scrim.WithAlpha(0.35f)).Fill(),
                Card(
                        Column(Space.xs,
                            m_SpeakerLabel = Heading().Tinted(Theme.gold).OneLine().Named("Speaker"),
                            m_LineLabel = Body().Named("Line"),
                            Caption("点击继续".Translate()).Tinted(Theme.muted).Named("Hint")))
                    .DockBottom(Space.xl * 6, Space.m))
            .Fill().Tappable(Next);
}
