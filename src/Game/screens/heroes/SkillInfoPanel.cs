namespace Frostline.Game;

/// <summary>The popup that explains a skill.</summary>
public sealed partial class SkillInfoPanel : UIPanelBase
{
    private Image m_IconImage = null!;
    private Label m_NameLabel = null!;
    private Label m_DescriptionLabel = null!;
    private Label m_CostLabel = null!;

    public override UILayer layer => UILayer.Popup;

    // TODO: the heroes' own skills, with their levels.
    public SkillInfoPanel SetCommanderSkill(CommanderSkillBase skill)
    {
        m_IconImage.LoadSprite(skill.iconPath);
        m_NameLabel.text = skill.GetName();
        m_DescriptionLabel.text = skill.GetDescription();
        m_CostLabel.text = "指挥官技能消耗".TranslateFormat(skill.energyCost);
        return this;
    }

    protected override Node Layout() =>
        Popup("技能详情", HideSelf,
            Row(Space.l,
                m_IconImage = Picture(null, Theme.CellSize),
                Column(Space.s, m_NameLabel = Heading(), m_CostLabel = Amount()).Grow()),
            Well(m_DescriptionLabel = Body().LineHeight(1.4f)));
}
