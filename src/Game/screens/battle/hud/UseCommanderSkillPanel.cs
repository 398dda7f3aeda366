/*
 * Shows a band with a skill's icon and name that slides in from the left with a sound. SetSkill
 * fills in the content, and OnShow plays the Animator state whose Pose moves and fades the band.
 * SetSkill writes to controls created by Layout, so the panel must be built before it is called.
 */
namespace Frostline.Game;

/// <summary>The banner of a commander skill in use. Game time stands still meanwhile, so it plays in real time.</summary>
public sealed class UseCommanderSkillPanel : UISubPanelBase
{
    private const float SHOW_SECONDS = 0.35f;
    private const float SLIDE_DISTANCE = 240;
    private const float SOUND_PITCH = 1.2f;

    private Label m_SkillNameLabel = null!;
    private Image m_IconImage = null!;
    private Node m_Band = null!;
    private Animator m_Animator = null!;
    /// <summary>
    /// May be null: without a BattleExecuter above it, the banner plays silently.
    /// </summary>
    private BattleExecuter? m_BattleExecuter;

    public UseCommanderSkillPanel SetSkill(CommanderSkillBase commanderSkill)
    {
        m_SkillNameLabel.text = commanderSkill.GetName();
        m_IconImage.LoadSprite(commanderSkill.iconPath);
        return this;
    }

    protected override void OnInit()
    {
        m_Animator = node.Require<Animator>();
        // On scaled time the band would stay at its starting pose while the game stands still.
        m_Animator.isUnscaled = true;
        m_BattleExecuter = node.GetInParents<BattleExecuter>();
    }

    protected override void OnShow()
    {
        m_Animator.Play(UIPanelBase.ANI_NAME_SHOW);
        m_BattleExecuter?.PlaySound("CommanderSkill", 1, SOUND_PITCH);
    }

    protected override SceneObject Layout()
    {
        m_Band = Row(Space.l,
                Glow(Theme.gold.WithAlpha(0.5f), 200).Anchor(Anchors.left, 40, 0),
                m_IconImage = Picture(null, 120),
                Column(Space.xs,
                    Caption("指挥官技能").FontSize(Theme.BodySize).Tinted(Theme.gold).Bold().Outlined(),
                    m_SkillNameLabel = Title().FontSize(52)))
            .Padding(72, Space.l, Space.xl, Space.l)
            .Height(180)
            .Framed("Frame_Band")
            .DockTop(380)
            .Named("Band");
        return new Node("UseCommanderSkillPanel").Children(m_Band).Fill()
            .Having(new Animator(new AnimatorState(UIPanelBase.ANI_NAME_SHOW, SHOW_SECONDS, Pose)));
    }

    /// <summary>
    /// X runs from -240 at t = 0 to 0 at t = 1, passing a little to the right on OutBack's
    /// overshoot. Only X is replaced, so the docked height stays. Opacity is full by t = 0.5, about
    /// 0.175 seconds in.
    /// </summary>
    private void Pose(float t)
    {
        var eased = Ease.OutBack.Evaluate(t);
        m_Band.anchoredPosition = m_Band.anchoredPosition with { X = (eased - 1) * SLIDE_DISTANCE };
        m_Band.GetOrAdd<CanvasGroup>().alpha = Math.Min(1, t * 2);
    }
}
