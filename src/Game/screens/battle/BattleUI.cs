namespace Frostline.Game;

/// <summary>The HUD of one battle view.</summary>
public sealed partial class BattleUI : View
{
    public CanvasGroup canvasGroup => field ??= node.GetOrAdd<CanvasGroup>();

    public Slider commanderEnergyProgressbar { get; private set; } = null!;
    public Button rewardButton { get; private set; } = null!;
    public Toggle speedEngineSwitch { get; private set; } = null!;

    public BattleRewardPanel rewardPanel { get; private set; } = null!;
    public WinPanel winPanel { get; private set; } = null!;
    public LosePanel losePanel { get; private set; } = null!;
    public UseCommanderSkillPanel useCommanderSkillPanel { get; private set; } = null!;
    public ArenaBattleResultPanel arenaBattleResultPanel { get; private set; } = null!;
    public STSChallengeResultPanel STSChallengeResultPanel { get; private set; } = null!;

    // TODO: show the round banner.
    public void ShowRoundInfo()
    {
    }

    // TODO: redraw the turn-order strip.
    public void RefreshUnitAvatars()
    {
    }

    // TODO: show the wave's special rule.
    public void SetSpecialAttribute(MonsterSpawnConfig? monsterSpawnConfig, MonsterSpecialConfig? monsterSpecialConfig)
    {
    }

    // TODO: show the warning of a new wave.
    public void SetWarningIconActive(bool active)
    {
    }

    // TODO: the HUD itself. Picked drops fly to the energy bar and the reward button.
    protected override SceneObject Layout()
    {
        var root = new Node();
        commanderEnergyProgressbar = new Node("Energy", root) { anchoredPosition = new Vector2(0, -380) }.Add<Slider>();
        rewardButton = new Node("Rewards", root) { anchoredPosition = new Vector2(300, 400) }.Add<Button>();
        speedEngineSwitch = new Node("SpeedEngine", root).Add<Toggle>();

        var panels = new Node("SubPanels", root);
        panels.FillParent();
        rewardPanel = panels.AddChild(Make<BattleRewardPanel>());
        useCommanderSkillPanel = panels.AddChild(Make<UseCommanderSkillPanel>());
        winPanel = panels.AddChild(Make<WinPanel>());
        losePanel = panels.AddChild(Make<LosePanel>());
        arenaBattleResultPanel = panels.AddChild(Make<ArenaBattleResultPanel>());
        STSChallengeResultPanel = panels.AddChild(Make<STSChallengeResultPanel>());
        panels.Add<UISubPanelController>();
        return root;
    }
}
