namespace Frostline.Game;

/// <summary>
/// The button of one commander skill. In battle a tap uses it, paid with commander energy; a long press, and outside
/// battle any press, explains it.
/// </summary>
public sealed partial class CommanderSkillItem(CommanderSkillType targetSkillType, bool isInBattle) : LockableUIItem
{
    public const string JOINT_TRAINING_LOCKED_INFO = "竞技场内无法使用指挥官技能";
    public const string NO_TARGET = "没有目标";

    private static readonly Color s_AffordableColor = Color.white;
    private static readonly Color s_UnaffordableColor = Color.Hex("#FF5F6D");

    private BattleExecuter? m_BattleExecuter;
    private bool m_EnterCD;
    private bool m_ShowsNoTarget;
    private float m_CD;
    private float m_CDTimer;

    public CommanderSkillItem() : this(CommanderSkillType.SpaceTimeShotSkill, isInBattle: false) { }

    public CommanderSkillType skillType => targetSkillType;

    public bool inBattle => isInBattle;

    /// <summary>This button's own skill; none while the game has no class of the member's name.</summary>
    public CommanderSkillBase? targetSkill => field ??= NamedTypes<CommanderSkillBase>.Create(targetSkillType.ToString());

    public bool isCoolingDown => m_EnterCD;

    public void RefreshLockStatus()
    {
        if (m_BattleExecuter is { battleFieldType: BattleFieldType.JointTraining })
        {
            SetLockedInfo(JOINT_TRAINING_LOCKED_INFO).isLocked = true;
            return;
        }

        SetLockedInfo(null).isLocked = targetSkill?.isLocked ?? true;
    }

    /// <summary>
    /// In battle, is usable exactly while the energy pays for the skill, and looks unavailable too while there is nothing
    /// to use it on, as between waves, tagged with that reason. It takes presses either way, and the skill says why it
    /// will not run.
    /// </summary>
    public void RefreshAvailableStatus()
    {
        if (isLocked || !isInBattle || targetSkill is not { } skill) return;

        var available = skill.available;
        selectable?.interactable = available;
        m_EnergyCostLabel.color = available ? s_AffordableColor : s_UnaffordableColor;
        m_ShowsNoTarget = !skill.hasTarget;
        node.Get<Button>()?.Unavailable(m_ShowsNoTarget ? NO_TARGET.Translate() : null);
    }

    protected override string GetLockedInfo() => targetSkill is { } skill
        ? "指挥官技能解锁描述".TranslateFormat(skill.GetName(), skill.unlockLevel)
        : base.GetLockedInfo();

    protected override void Awake()
    {
        var skill = targetSkill;
        var lockedNow = skill?.isLocked ?? true;
        m_FrameImage.sprite = Assets.Sprite(lockedNow ? UNAVAILABLE_FRAME : AVAILABLE_FRAME);
        m_EnergyCost.SetActive(!lockedNow);
        m_IconImage.LoadSprite(skill?.iconPath);
        m_CDImage.LoadSprite(skill?.iconPath);
        m_NameLabel.text = skill?.GetName() ?? "";

        var trigger = node.Require<LongPressedEventTrigger>();
        trigger.onShortPressed += () => OnShortPressed().Forget();
        trigger.onLongPressed += () => OnLongPressed().Forget();
        m_EnergyCostLabel.text = skill?.energyCost.ToString() ?? "";

        if (isInBattle && (m_BattleExecuter = node.GetInParents<BattleExecuter>()) is { } executer) skill?.Init(executer);
    }

    protected override void Start() => RefreshLockStatus();

    protected override void Update()
    {
        if (isInBattle && targetSkill is { } skill && skill.hasTarget == m_ShowsNoTarget) RefreshAvailableStatus();
        if (!m_EnterCD) return;

        m_CDTimer -= Time.deltaTime;
        m_CDImage.fillAmount = m_CD > 0 ? m_CDTimer / m_CD : 0;
        m_ForegroundImage.fillAmount = 1 - m_CDImage.fillAmount;
        if (m_CDTimer > 0) return;

        (m_EnterCD, m_CDTimer) = (false, 0);
    }

    private async Task OnShortPressed()
    {
        if (isLocked || targetSkill is not { } skill) return;

        if (!isInBattle)
        {
            await ShowInfoAsync(skill);
            return;
        }

        if (m_EnterCD)
        {
            HintMessagePanel.Show("指挥官技能冷却提示".TranslateFormat(skill.GetName()));
            return;
        }

        if (!await skill.Execute()) return;

        (m_CD, m_CDTimer, m_EnterCD) = (skill.cd, skill.cd, true);
        (m_CDImage.fillAmount, m_ForegroundImage.fillAmount) = (1, 0);
        Analytics.Event("CommanderSkill_Use", skill.GetName());
    }

    private async Task OnLongPressed()
    {
        if (!isLocked && targetSkill is { } skill) await ShowInfoAsync(skill);
    }

    private static async Task ShowInfoAsync(CommanderSkillBase skill) =>
        (await UIManager.ShowAsync<SkillInfoPanel>())?.SetCommanderSkill(skill);
}
