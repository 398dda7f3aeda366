namespace Frostline.Game;

/// <summary>The box in which the story's people speak over the drive: a line at a time, a tap goes on.</summary>
public sealed class DialogueView : UISubPanelBase
{
    private Label m_SpeakerLabel = null!;
    private Label m_LineLabel = null!;
    private long m_ShownFrame;

    /// <summary>None while the line shown has not been tapped away; 0 once it has.</summary>
    public int? answer { get; private set; }

    public string currentSpeaker => m_SpeakerLabel.text;

    public string currentLine => m_LineLabel.text;

    public void ShowLine(DialogueLine line, IReadOnlyList<string> choices)
    {
        (answer, m_ShownFrame) = (null, Time.frameCount);
        m_SpeakerLabel.text = line.speaker.Translate();
        m_LineLabel.text = line.text.Translate();
    }

    /// <summary>The tap that ended the line before must not skip this one as well.</summary>
    public void Next()
    {
        if (Time.frameCount > m_ShownFrame) answer ??= 0;
    }

    // The car stands still while people speak, in the lower part of the screen: the box hangs under the HUD's bar, where
    // it covers only road that nobody drives while it is open.
    protected override SceneObject Layout() =>
        Stack(
                Shade(Theme.scrim.WithAlpha(0.35f)).Fill(),
                Card(
                        Column(Space.xs,
                            m_SpeakerLabel = Heading().Tinted(Theme.gold).OneLine().Named("Speaker"),
                            m_LineLabel = Body().Named("Line"),
                            Caption("点击继续".Translate()).Tinted(Theme.muted).Named("Hint")))
                    .DockTop(DrivingGamePanel.TOP_BAR_HEIGHT + Space.m, Space.m))
            .Fill().Tappable(Next);
}
