/*
 * Shows the lab level with the bonus it gives now and at the next level, and buys that next level.
 * OnRefresh derives everything from the stored level; LevelUp asks the backend, then charges the
 * cost, stores the new level, refreshes and counts the numbers up from old to new. Both go through
 * Lines, which pairs each row with the attribute it shows. ApplyAttributeAddition gives the same
 * bonus to a unit's attributes and is the only method here that heeds overrideLevel.
 */
namespace Frostline.Game;

/// <summary>The lab's level: flat hit points, attack and defence for every hero, bought with combat data.</summary>
public sealed partial class CombatLabLevelPage : UIPageBase
{
    private const float COUNT_SECONDS = 0.5f;

    /// <summary>
    /// Both objects are reused between calls, so each needs a Reset before a new calculation, or
    /// the earlier result would still be in it.
    /// </summary>
    private readonly UnitAttribute m_BeforeAttribute = new();
    private readonly UnitAttribute m_AfterAttribute = new();

    /// <summary>Set only while another player's squad is fought with that player's lab level.</summary>
    public static int? overrideLevel { get; set; }

    public static IReadOnlyList<CombatLabLevelUpConfig> combatLabLevelUpConfigs => CombatLabRules.combatLabLevelUpConfigs;

    public Button levelUpButton => m_LevelUpButton;

    public static void CalculateAttributeAddition(int level, UnitAttribute attribute) =>
        CombatLabRules.CalculateAttributeAddition(level, attribute);

    /// <summary>
    /// Only null falls back to the player's own level; an override of 0 counts as level 0.
    /// </summary>
    public static void ApplyAttributeAddition(UnitAttribute attribute) =>
        CalculateAttributeAddition(overrideLevel ?? GameData.current.combatLabLevel, attribute);

    protected override void OnRefresh()
    {
        var level = GameData.current.combatLabLevel;
        m_LabLevelLabel.text = "实验室等级".Translate() + $"：{level}";
        // No cost means that there is no next level, so the button is locked and the cost shows
        // dashes.
        if (CombatLabRules.NextCost(level) is not { } cost)
        {
            m_CombatDataCountLabel.SetText("-/-");
            m_LevelUpButton.text = "已满级".Translate();
            m_LevelUpButton.interactable = false;
        }
        else
        {
            var owned = DataBridge.GetWarehouseItemCountById(MaterialData.COMBAT_DATA_ID);
            m_CombatDataCountLabel.SetText($"{cost}/{owned}", owned >= cost);
            m_LevelUpButton.text = "升级".Translate();
            m_LevelUpButton.interactable = owned >= cost;
        }

        m_AfterAttribute.Reset();
        CalculateAttributeAddition(level, m_AfterAttribute);
        foreach (var (line, read) in Lines()) line.SetValue(read(m_AfterAttribute).ToString(), NextValue(level, read));
    }

    /// <summary>Started from the button without being awaited.</summary>
    public async Task LevelUp()
    {
        // Level and cost are read before the await, so the charge, the stored level and the
        // count-up all start from the same level. From level 4, the old numbers come from 4, the
        // new ones from 5, and 5 is stored.
        var oldLevel = GameData.current.combatLabLevel;
        if (CombatLabRules.NextCost(oldLevel) is not { } cost)
        {
            HintMessagePanel.Show("已满级".Translate(), HintLevel.Error);
            return;
        }

        var reply = await TcbUtil.CallAsync(new CombatLabLevelUpRequest());
        if (!reply.succeed)
        {
            HintMessagePanel.Show(reply.msg, HintLevel.Error);
            return;
        }

        m_BeforeAttribute.Reset();
        DataBridge.RemoveItem(MaterialData.COMBAT_DATA_ID, cost, true);
        CalculateAttributeAddition(oldLevel, m_BeforeAttribute);
        GameData.current.combatLabLevel = oldLevel + 1;
        m_AfterAttribute.Reset();
        CalculateAttributeAddition(oldLevel + 1, m_AfterAttribute);
        // Must come before the loop: the refresh writes the final numbers, then the loop puts the
        // old ones back and counts up. In the other order the refresh would overwrite the start of
        // the count.
        Refresh();
        foreach (var (line, read) in Lines())
        {
            var label = line.valueLabel;
            // Stops a count still running from an earlier upgrade, so that two tweens do not write
            // to one label.
            label.KillTweens();
            label.text = read(m_BeforeAttribute).ToString();
            // The cast drops the fraction, so a value of 12.7 on the way shows as 12.
            _ = Tweens.Value(label, read(m_BeforeAttribute), read(m_AfterAttribute), COUNT_SECONDS,
                value => label.text = ((ulong)value).ToString()).Eased(Ease.Linear);
        }

        HintMessagePanel.Show("升级成功".Translate());
    }

    /// <summary>
    /// Calculates into an object of its own, because OnRefresh is still reading m_AfterAttribute in
    /// the same loop. Returns null at the last level, where there is no next value to show.
    /// </summary>
    private static string? NextValue(int level, Func<UnitAttribute, ulong> read)
    {
        if (CombatLabRules.IsMaxLevel(level)) return null;

        var next = new UnitAttribute();
        CalculateAttributeAddition(level + 1, next);
        return read(next).ToString();
    }

    private (StatLine line, Func<UnitAttribute, ulong> read)[] Lines() =>
    [
        (m_HpLabel, static a => a.hp), (m_PDmgLabel, static a => a.physicalDamage), (m_EDmgLabel, static a => a.energyDamage),
        (m_PDefLabel, static a => a.physicalDef), (m_EDefLabel, static a => a.energyDef),
    ];
}
