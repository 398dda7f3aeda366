/*
 * Sorts the owned heroes into promotable, top-rarity and other groups, and joins them in that
 * order into the grid's entries. ProcessDatas must run before CheckFastPromotion, which takes its
 * pool from the promotable group. CheckRedDot stands apart: it looks at the whole record and
 * ignores the career filter.
 */
namespace Frostline.Game;

public sealed partial class CharacterPromotionPanel
{
    /// <summary>Whether any owned hero can be promoted from the owned heroes.</summary>
    public static bool CheckRedDot()
    {
        var all = GameData.current.characterDatas;
        return all.Any(member => MemberRules.CanPromote(member, all));
    }

    /// <summary>Higher rarity first, then higher level, then the higher career value.</summary>
    public static int CompareFunc(CharacterData x, CharacterData y) =>
        -(100 * x.rarity.CompareTo(y.rarity) + 10 * x.level.CompareTo(y.level) + ((int)x.career).CompareTo((int)y.career));

    /// <summary>Groups every promotable hero below five stars with materials, greedily, each hero in one group at most.</summary>
    public bool CheckFastPromotion()
    {
        fastPromotionDict.Clear();
        // The pool keeps CompareFunc's order, so higher heroes pick their materials first, and
        // materials too come from this pool.
        var pool = m_CanPromoteDatas.Where(member => member.rarity < MemberRules.COMMON_MAX_RARITY).ToList();
        var used = new HashSet<CharacterData>();
        foreach (var member in pool)
        {
            // A hero already taken as material gets no group of its own: if A uses B, B is skipped
            // here even though it could be promoted.
            if (used.Contains(member)) continue;

            var materials = new List<CharacterData>();
            if (!MemberRules.CanPromote(member, pool, materials, candidate => !used.Contains(candidate))) continue;

            fastPromotionDict[member] = materials;
            used.Add(member);
            used.UnionWith(materials);
        }

        return fastPromotionDict.Count > 0;
    }

    public void ProcessDatas()
    {
        m_CanPromoteDatas.Clear();
        m_CanNotPromoteDatas.Clear();
        m_MaxRarityDatas.Clear();
        m_AllDatas.Clear();
        // The filtered list supplies the materials as well as the heroes, so a hero hidden by the
        // career toggle does not make another one promotable here.
        var candidates = GameData.current.characterDatas
            .Where(member => member.rarity >= 2 && CareerToggleBar.Passes(member, m_Toggles.selected)).ToList();
        foreach (var member in candidates)
        {
            if (MemberRules.IsMaxRarity(member)) m_MaxRarityDatas.Add(member);
            else if (MemberRules.CanPromote(member, candidates)) m_CanPromoteDatas.Add(member);
            else m_CanNotPromoteDatas.Add(member);
        }

        // The weights let rarity outvote level and career: rarity 4 at level 1 against rarity 3 at
        // level 80 gives -(100 - 10 ± 1), which is negative, so rarity 4 comes first.
        foreach (var group in new[] { m_CanPromoteDatas, m_MaxRarityDatas, m_CanNotPromoteDatas }) group.Sort(CompareFunc);
        // Count is read before the add, so each entry's index equals its place in m_AllDatas;
        // clicks and m_SlotEntries rely on that.
        foreach (var member in m_CanPromoteDatas) m_AllDatas.Add(new(member, m_AllDatas.Count, true, false));
        foreach (var member in m_MaxRarityDatas) m_AllDatas.Add(new(member, m_AllDatas.Count, false, true));
        foreach (var member in m_CanNotPromoteDatas) m_AllDatas.Add(new(member, m_AllDatas.Count, false, false));
    }
}
