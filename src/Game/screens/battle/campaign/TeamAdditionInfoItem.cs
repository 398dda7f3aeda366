/*
 * Explains one addition type in a card, with a line for each team size that has a config row.
 * SetData fills the card through Describe, which takes its wording from TeamAdditionPanel, so the
 * explanation and the detail of a team read alike.
 */
using System.Text;

namespace Frostline.Game;

/// <summary>What one type of addition gives at every number of members.</summary>
public sealed class TeamAdditionInfoItem : View
{
    /// <summary>
    /// A single member activates nothing, as TeamAdditionPanel drops counts of 1, so the lines
    /// begin at two.
    /// </summary>
    private const int LOWEST_LEVEL = 2;
    private const int HIGHEST_LEVEL = 6;

    private readonly StringBuilder m_StringBuilder = new();
    private Image m_IconImage = null!;
    private Label m_NameLabel = null!;
    private Label m_DescriptionLabel = null!;

    public string description => m_DescriptionLabel.text;

    public static string Describe(TeamAdditionType type, StringBuilder text)
    {
        // The caller's builder is reused between calls, so the text of the previous type has to go
        // first.
        text.Clear();
        for (var level = LOWEST_LEVEL; level <= HIGHEST_LEVEL; level++)
        {
            if (TeamAdditionPanel.FindTeamAdditionConfig(type, level) == null) continue;

            text.Append("队员数".Translate()).Append('×').Append(level).Append('：')
                .Append(TeamAdditionPanel.GetTeamAdditionDescription(type, level));
            if (level <= HIGHEST_LEVEL - 1) text.Append('\n');
        }

        return text.ToString();
    }

    public void SetData(TeamAdditionType type)
    {
        m_IconImage.LoadSprite($"个性_{type.keyText}");
        m_NameLabel.text = type.keyText.Translate();
        m_DescriptionLabel.text = Describe(type, m_StringBuilder);
    }

    protected override SceneObject Layout() =>
        Card(
            Row(Space.m, m_IconImage = Picture(null, 64), m_NameLabel = Heading().Tinted(Theme.gold).OneLine()),
            m_DescriptionLabel = Body().FontSize(Theme.CaptionSize).LineHeight(1.3f));
}
