/*
 * Explains one skill, career passive, personality or commander skill in a shared popup. Each Set
 * method writes the title and passes its texts and icons to Fill, which hides the parts that the
 * subject lacks. OnShow clears the lock, so a Set method has to be called after the panel is
 * shown.
 */
namespace Frostline.Game;

/// <summary>The popup that explains a hero's skill, a career passive, a personality or a commander skill.</summary>
public sealed partial class SkillInfoPanel : UIPanelBase
{
    private Image m_IconImage = null!;
    private Image m_DamageTypeIcon = null!;
    private Label m_NameLabel = null!;
    private Label m_LevelLabel = null!;
    private Label m_DescriptionLabel = null!;
    private Label m_CostLabel = null!;
    private Image m_LockMark = null!;
    private Label m_Title = null!;

    public string title => m_Title.text;

    public override UILayer layer => UILayer.Popup;

    /// <summary>
    /// The setter also switches the lock mark, so the two stay in step; it needs the widgets from
    /// Layout.
    /// </summary>
    public bool isLocked
    {
        get;
        set
        {
            field = value;
            m_LockMark.node.SetActive(value);
        }
    }

    public SkillInfoPanel SetSkill(SkillBase skill)
    {
        // DamageType.None becomes a null icon name, which makes Fill hide the icon.
        var damageType = skill.damageType;
        m_Title.text = "技能详情".Translate();
        Fill(skill.iconPath, skill.GetName(), skill.GetLevelString(), skill.GetDescription(), null,
            damageType == DamageType.None ? null : $"Icon_DamageType_{damageType.keyText}");
        return this;
    }

    public SkillInfoPanel SetCommanderSkill(CommanderSkillBase skill)
    {
        m_Title.text = "指挥官技能".Translate();
        // The empty level hides the level line. This is the one caller that passes a cost, so the
        // cost line appears for commander skills only.
        Fill(skill.iconPath, skill.GetName(), "", skill.GetDescription(), "指挥官技能消耗".TranslateFormat(skill.energyCost), null);
        return this;
    }

    public SkillInfoPanel SetCareerBattleBehaviour(BattleBehaviourBase behaviour)
    {
        var config = behaviour.careerConfig;
        m_Title.text = "职业被动".Translate();
        Fill(config.iconPath, config.career.keyText.Translate(), behaviour.GetLevelString(), behaviour.GetDescription(), null, null);
        return this;
    }

    public SkillInfoPanel SetPersonality(PersonalityConfig config, bool locked)
    {
        // Set in both cases, so an unlocked personality also takes away a mark left by a locked
        // one.
        isLocked = locked;
        var description = config.GetDescription();
        // The unlock hint goes on a line of its own under the description.
        if (locked) description += "\n" + "个性五星解锁".Translate();
        m_Title.text = "个性".Translate();
        Fill(config.iconPath, config.GetName(), "", description, null, null);
        return this;
    }

    protected override void OnShow()
    {
        base.OnShow();
        // The other Set methods leave the lock alone; without this reset, a skill opened after a
        // locked personality would still carry its mark.
        isLocked = false;
    }

    protected override Node Layout() =>
        Popup(m_Title = PlateTitle("技能详情".Translate()), HideSelf,
            Row(Space.l,
                Stack(
                        m_IconImage = Picture(null, Theme.CellSize),
                        m_LockMark = Picture("Mark_Lock", 44).Anchor(Anchors.topRight, 6, 6).Named("Lock").Active(false))
                    .Size(Theme.CellSize),
                Column(Space.s,
                        Row(Space.s, m_NameLabel = Heading(), m_DamageTypeIcon = Picture(null, 40)),
                        m_LevelLabel = Amount(),
                        m_CostLabel = Amount())
                    .Grow()),
            Well(m_DescriptionLabel = Body().LineHeight(1.4f)));

    /// <summary>
    /// Writes every part on each call, since the panel is reused. An empty level, a null cost or a
    /// null damage icon hides its widget, so nothing remains of the previous subject.
    /// </summary>
    private void Fill(string icon, string name, string level, string description, string? cost, string? damageIcon)
    {
        m_IconImage.LoadSprite(icon);
        m_NameLabel.text = name;
        m_LevelLabel.text = level;
        m_LevelLabel.node.SetActive(level.Length > 0);
        m_DescriptionLabel.text = description;
        m_CostLabel.text = cost ?? "";
        m_CostLabel.node.SetActive(cost != null);
        m_DamageTypeIcon.node.SetActive(damageIcon != null);
        // Loaded only when there is a name; otherwise the old sprite stays in the hidden node.
        if (damageIcon != null) m_DamageTypeIcon.LoadSprite(damageIcon);
    }
}
