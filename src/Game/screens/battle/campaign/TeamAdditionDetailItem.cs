/*
 * Fills one row of TeamAdditionPanel with the icon, the name and level, and the effect text of an
 * addition.
 */
namespace Frostline.Game;

/// <summary>One active addition in the detail panel.</summary>
public sealed class TeamAdditionDetailItem : View
{
    private Image m_IconImage = null!;
    private Label m_TitleLabel = null!;
    private Label m_DescriptionLabel = null!;

    public void SetData(TeamAdditionType type, int level)
    {
        m_IconImage.LoadSprite($"个性_{type.keyText}");
        m_TitleLabel.text = $"{type.keyText.Translate()}  Lv.{level}";
        // The level is the number of members that bring the addition; without a config row for it
        // the text is empty.
        m_DescriptionLabel.text = TeamAdditionPanel.GetTeamAdditionDescription(type, level);
    }

    protected override SceneObject Layout() =>
        ListRow(
            m_IconImage = Picture(null, 80),
            Column(Space.xs,
                m_TitleLabel = Heading().Tinted(Theme.gold).OneLine(),
                m_DescriptionLabel = Body().Lines(3)).Grow());
}
