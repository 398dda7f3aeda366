/*
 * Shows the addition level of one career and lets the player buy the next. Selecting a career
 * refreshes the page; OnRefresh reads the level from the game data and leaves the next step in
 * m_LevelUpConfig and the proof item in m_CurrentProofId. LevelUp charges by those two fields, so
 * a refresh has to come before it, and another refresh after a successful call brings the page up
 * to date. The static ApplyAttributeAddition uses none of this page state and serves attribute
 * calculation.
 */
namespace Frostline.Game;

/// <summary>Career additions: per base career, percentages of damage, damage reduction and hit points for its heroes.</summary>
public sealed partial class CareerAdditionPage : UIPageBase
{
    private Career m_CurrentCareer = Career.Assault;
    /// <summary>
    /// Renewed by OnRefresh only while a next step exists. At the last level it keeps its old
    /// value, which LevelUp does not reach because it returns first.
    /// </summary>
    private int m_CurrentProofId = MaterialData.CERTIFICATE_BATTLE_ID;
    /// <summary>
    /// Null when the career has no further step, and also until the first refresh.
    /// </summary>
    private CareerAdditionLevelUpConfig? m_LevelUpConfig;

    /// <summary>Set only while another player's squad is fought with that player's career levels.</summary>
    public static Dictionary<Career, int>? overrideCareerAddtionDict { get; set; }

    public static IReadOnlyList<CareerAdditionLevelUpConfig> careerAdditionLevelUpConfigs =>
        CareerAdditionRules.careerAdditionLevelUpConfigs;

    public Career currentCareer => m_CurrentCareer;

    public Button levelUpButton => m_LevelUpButton;

    public IReadOnlyList<Toggle> toggleItems => m_ToggleItems.toggles;

    public static void ApplyAttributeAddition(Career career, UnitAttribute attribute)
    {
        var own = GameData.current.bonuses;
        // The override replaces the whole dictionary, so a career missing from it does not fall
        // back to the player's own level. The with expression makes a changed copy and leaves the
        // player's own bonuses as they are.
        CareerAdditionRules.ApplyAttributeAddition(career, attribute, own with { careerLevels = overrideCareerAddtionDict ?? own.careerLevels });
    }

    public void OnCareerItemSelected(Career career)
    {
        m_CurrentCareer = career;
        Refresh();
    }

    protected override void OnRefresh()
    {
        var career = m_CurrentCareer;
        m_CareerIconImage.sprite = Assets.Sprite(CharacterFactory.FindCareerConfig(career)?.classIconPath ?? "");
        var level = CareerAdditionRules.GetLevel(GameData.current, career);
        m_LevelLabel.text = $"{career.keyText.Translate()}{"增幅等级".Translate()}：{level}";
        m_LevelUpConfig = CareerAdditionRules.NextStep(level);
        if (m_LevelUpConfig is not { } step)
        {
            m_ManualCostLabel.SetText("-/-");
            m_ProofCostLabel.SetText("-/-");
            m_LevelUpButton.text = "已满级".Translate();
            m_LevelUpButton.interactable = false;
        }
        else
        {
            m_CurrentProofId = CareerAdditionRules.GetProofId(career);
            m_ProofCostLabel.icon.sprite = Assets.Sprite(ConfigLoader.FindItemConfig(m_CurrentProofId)?.iconPath ?? "");
            var manuals = DataBridge.GetWarehouseItemCountById(MaterialData.CAREER_CONVERT_MANUAL_ID);
            var proofs = DataBridge.GetWarehouseItemCountById(m_CurrentProofId);
            // The text reads cost/owned: a cost of 5 with 3 owned gives "5/3" and false as the
            // second argument.
            m_ManualCostLabel.SetText($"{step.manualCost}/{manuals}", manuals >= step.manualCost);
            m_ProofCostLabel.SetText($"{step.proofCost}/{proofs}", proofs >= step.proofCost);
            m_LevelUpButton.text = "升级".Translate();
            m_LevelUpButton.interactable = manuals >= step.manualCost && proofs >= step.proofCost;
        }

        // One text with one decimal fills all four lines; level 0 gives "+0.0%".
        var percent = $"+{level * CareerAdditionRules.PERCENT_PER_LEVEL:N1}%";
        foreach (var line in (StatLine[])[m_HpMaxAddtionLabel, m_DamageAdditionLabel, m_DamageReduceLabel, m_DodgeAdditionLabel])
        {
            line.SetValue(percent);
        }
    }

    /// <summary>Started from the button without being awaited.</summary>
    public async Task LevelUp()
    {
        if (m_LevelUpConfig is not { } step)
        {
            HintMessagePanel.Show("已满级".Translate());
            return;
        }

        // Copied before the await, because the player can select another career while the call
        // runs, and the level and the cost must go to the career that was asked for.
        var (career, proofId) = (m_CurrentCareer, m_CurrentProofId);
        var reply = await TcbUtil.CallAsync(new CareerAdditionLevelUpRequest(career));
        if (!reply.succeed)
        {
            HintMessagePanel.Show(reply.msg, HintLevel.Error);
            return;
        }

        var levels = GameData.current.careerAdditionDict;
        // A career without an entry counts as level 0, so its first upgrade stores 1.
        levels[career] = levels.GetValueOrDefault(career) + 1;
        DataBridge.RemoveItem(MaterialData.CAREER_CONVERT_MANUAL_ID, step.manualCost, false);
        DataBridge.RemoveItem(proofId, step.proofCost, true);
        Refresh();
    }
}
