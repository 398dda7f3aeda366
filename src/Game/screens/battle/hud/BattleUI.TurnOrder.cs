namespace Frostline.Game;

public sealed partial class BattleUI
{
    private readonly List<BattleUnit> m_ActionableUnits = [];
    private readonly List<BattleUnit> m_InactionableUnits = [];
    private readonly List<BattleUnit> m_LeftUnits = [];

    /// <summary>
    /// Fills the strip with who acts next: the rest of this round, the marker of the next round, then the order of the
    /// rounds after it, repeated until every portrait is used.
    /// </summary>
    public void RefreshUnitAvatars()
    {
        var count = m_Avatars.Count;
        m_ActionableUnits.Clear();
        m_InactionableUnits.Clear();
        foreach (var unit in m_BattleExecuter.allUnits)
        {
            if (unit.isDead) continue;
            (unit.isActionable ? m_ActionableUnits : m_InactionableUnits).Add(unit);
        }

        // With nobody standing, the following rounds have nobody to repeat.
        if (m_ActionableUnits.Count + m_InactionableUnits.Count == 0)
        {
            roundIcon.SetActive(false);
            foreach (var avatar in m_Avatars) avatar.Clear();
            return;
        }

        var filled = Math.Min(count, m_ActionableUnits.Count);
        for (var slot = 0; slot < filled; slot++) m_Avatars[slot].Init(m_ActionableUnits[slot]);
        if (filled == count)
        {
            roundIcon.SetActive(false);
            return;
        }

        roundLabel.text = (m_BattleExecuter.roundCount.Value + 1).ToString();
        roundIcon.SetActive(filled > 0);
        roundIcon.siblingIndex = count - filled;

        m_LeftUnits.Clear();
        while (m_LeftUnits.Count < count - filled)
        {
            m_LeftUnits.AddRange(m_InactionableUnits);
            m_LeftUnits.AddRange(m_ActionableUnits);
        }

        for (var slot = filled; slot < count; slot++) m_Avatars[slot].Init(m_LeftUnits[slot - filled]);
    }
}
