namespace Frostline.Shared;

/// <summary>Levelling, roster places and promotion: the prices and the changes that client and server both make.</summary>
public static class MemberRules
{
    public const int EXPANSION_STEP = 4;
    public const int MAX_EXPANSION_PRICE = 300;

    /// <summary>Heroes of base rarity 3 or less stop here; base rarity 4 goes on to the top.</summary>
    public const int COMMON_MAX_RARITY = 5;

    public const int RARE_BASE_RARITY = 4;

    /// <summary>The gold and books of the steps from <paramref name="from"/> up to <paramref name="to"/>.</summary>
    public static (BigInteger gold, BigInteger books) LevelUpCost(int from, int to)
    {
        var (gold, books) = (BigInteger.Zero, BigInteger.Zero);
        for (var level = from; level < to; level++)
        {
            var row = ConfigLoader.GetLevelUpConsumeConfig(level);
            gold += row.gold;
            books += row.expBook;
        }

        return (gold, books);
    }

    /// <summary>Pays for the steps to <paramref name="newLevel"/> and takes them; false, with nothing spent, when short.</summary>
    public static bool TryLevelUp(GameData player, CharacterData member, int newLevel)
    {
        if (newLevel <= member.level || newLevel > member.topLevel) return false;

        var (gold, books) = LevelUpCost(member.level, newLevel);
        if (player.gold < gold || player.expBook < books) return false;

        player.TrySpendGold(gold);
        player.TrySpendBooks(books);
        member.level = newLevel;
        return true;
    }

    /// <summary>Every eight places cost 50 more, up to 300.</summary>
    public static int ExpansionPrice(int capacity) =>
        Math.Min(MAX_EXPANSION_PRICE, (capacity - GameDefine.INIT_MEMBER_CAPACITY) / 8 * 50 + 50);

    public static int ExpansionPrice(GameData player) => ExpansionPrice(player.memberCapacity);

    public static void Expand(GameData player) => player.memberCapacity += EXPANSION_STEP;

    public static int GetMaxRarity(CharacterConfig config) =>
        config.rarity <= RARE_BASE_RARITY - 1 ? COMMON_MAX_RARITY
        : config.rarity == RARE_BASE_RARITY ? GameDefine.MAX_MEMBER_RARITY : int.MaxValue;

    public static bool IsMaxRarity(CharacterData member) => member.rarity >= GetMaxRarity(member.config);

    /// <summary>
    /// Whether <paramref name="candidates"/> hold, in their order, the materials that promoting the target asks for; the
    /// counted ones are appended to <paramref name="materials"/>. A hero of base rarity 3 or less at rarity 5 never counts.
    /// </summary>
    public static bool CanPromote(CharacterData target, IEnumerable<CharacterData> candidates,
        List<CharacterData>? materials = null, Func<CharacterData, bool>? filter = null)
    {
        if (ConfigLoader.GetMemberPromotionConfig(target.rarity) is not { } row) return false;

        var (self, normal) = (0, 0);
        var baseCareer = target.careerConfig.baseCareer;
        foreach (var candidate in candidates)
        {
            if (candidate == target || (filter != null && !filter(candidate)) || candidate.rarity != row.needRarity) continue;
            if (candidate.careerConfig.baseCareer != baseCareer) continue;
            if (candidate.config.rarity < RARE_BASE_RARITY && candidate.rarity == COMMON_MAX_RARITY) continue;

            if (candidate.id == target.id && self < row.selfCount)
            {
                self++;
                materials?.Add(candidate);
            }
            else if (normal < row.normalCount)
            {
                normal++;
                materials?.Add(candidate);
            }

            if (self >= row.selfCount && normal >= row.normalCount) return true;
        }

        return false;
    }

    /// <summary>
    /// Whether hand-picked materials fit the target's row in any order. Unlike <see cref="CanPromote"/> it takes top-rarity
    /// heroes, which the panel lets a player place by hand. Null when they fit, else why not.
    /// </summary>
    public static string? CheckMaterials(CharacterData target, IReadOnlyList<CharacterData> materials)
    {
        if (IsMaxRarity(target) || ConfigLoader.GetMemberPromotionConfig(target.rarity) is not { } row) return "已是最高阶";
        if (materials.Count != row.selfCount + row.normalCount) return "进阶材料不足";
        if (materials.Contains(target) || materials.Distinct().Count() != materials.Count) return "不能成为进阶材料";

        var baseCareer = target.careerConfig.baseCareer;
        if (materials.Any(member => member.rarity != row.needRarity || member.careerConfig.baseCareer != baseCareer))
        {
            return "不能成为进阶材料";
        }

        return materials.Count(member => member.id == target.id) < row.selfCount ? "进阶材料不足" : null;
    }

    /// <summary>Uses up the materials (their gear back in the warehouse, their levels refunded) and adds a star.</summary>
    public static void Promote(GameData player, CharacterData target, IEnumerable<CharacterData> materials)
    {
        foreach (var material in materials) player.ConsumeCharacter(material);
        target.rarity++;
        HireRules.Record(player, target);
    }
}
