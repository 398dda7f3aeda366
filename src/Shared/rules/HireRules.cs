namespace Frostline.Shared;

/// <summary>Prices and odds of hiring and of collecting intelligence; the server draws by the odds that the screens show.</summary>
public static class HireRules
{
    public const int HIRE_TICKET_ID = 409001;
    public const int HUMAN_RESOURCE_POINTS_ID = 409006;
    public const int INTELLIGENCE_BADGE_ID = 409012;

    public const int HIRE_ONCE_COST = 200;
    public const int MULTI_HIRE_TIMES = 10;
    public const int HIRE_TREASURE_EXP = 30;
    public const int TEN_HIRE_COST = 1800;

    public const int COLLECT_ONCE_COST = 400;
    public const int TEN_COLLECT_COST = 3600;

    /// <summary>What a dismissed 1-star hero leaves behind, in human-resource points.</summary>
    public const int DISMISS_POINTS = 100;

    /// <summary>The rarity that automatic dismissal turns into points.</summary>
    public const int DISMISSED_RARITY = 1;

    /// <summary>How many fragments of a rare hero's intelligence a ten-hire may bring.</summary>
    public const int RARE_FRAGMENT_COUNT = 10;

    /// <summary>The percent chance of a hire's 1, 2, 3 and 4 stars.</summary>
    public static readonly IReadOnlyList<int> rarityPercents = [44, 30, 18, 8];

    /// <summary>The percent chance that a ten-hire brings rare-hero fragments as well.</summary>
    public const int RARE_FRAGMENT_PERCENT = 5;

    /// <summary>The ten-hire's badge price, lowered by the logistics privileges.</summary>
    public static int CalculateTenHireCost(GameData player) => Discounted(TEN_HIRE_COST, player);

    public static int CalculateTenCollectCost(GameData player) => Discounted(TEN_COLLECT_COST, player);

    /// <summary>
    /// Single precision on purpose: the screens and the server must arrive at the same price. Not clamped, so the
    /// content check keeps the summed discount below 100.
    /// </summary>
    public static int Discounted(int price, GameData player)
    {
        var percent = LogisticsRules.GetPrivilegeValue(player, PrivilegeType.TenPullDiscount);
        return percent < 1 ? price : (int)MathF.Round((1 + percent * -0.01f) * price, MidpointRounding.ToEven);
    }

    /// <summary>What one hire of <paramref name="times"/> heroes costs: tickets if there are enough, else badges.</summary>
    public static HirePrice GetHirePrice(GameData player, int times)
    {
        if (times == 1 && player.flags.firstHire) return default;
        if (player.GetItemCount(HIRE_TICKET_ID) >= times) return new(times, 0);
        return new(0, times == 1 ? HIRE_ONCE_COST : CalculateTenHireCost(player));
    }

    /// <summary>What a collection of <paramref name="count"/> costs: intelligence badges if there are enough, else badges.</summary>
    public static HirePrice GetCollectPrice(GameData player, int count)
    {
        if (player.GetItemCount(INTELLIGENCE_BADGE_ID) >= count) return new(count, 0);
        return new(0, count < MULTI_HIRE_TIMES ? COLLECT_ONCE_COST : CalculateTenCollectCost(player));
    }

    /// <summary>A common hero of this many stars; the nearest lower rank stands in for an empty one.</summary>
    public static CharacterData RollHero(Random random, int rarity)
    {
        var common = CharacterFactory.characterConfigs.Where(row => !row.isRare).ToList();
        var pool = common.Where(row => row.rarity == rarity).ToList();
        if (pool.Count == 0)
        {
            var lower = common.Where(row => row.rarity < rarity).Select(row => row.rarity).DefaultIfEmpty(0).Max();
            pool = common.FindAll(row => row.rarity == lower);
        }

        if (pool.Count == 0) pool = common;
        return CharacterFactory.Create(random.RandomElement(pool)!, random);
    }

    /// <summary>A hero of one to four stars, at the odds of the hire screen.</summary>
    public static CharacterData RollHire(Random random) => RollHero(random, random.RandomWeight(rarityPercents) + 1);

    /// <summary>The fragments of a random rare hero that come with a ten-hire now and then, or none.</summary>
    public static ItemDataBase? RollRareFragment(Random random)
    {
        if (random.Next(100) >= RARE_FRAGMENT_PERCENT) return null;

        var row = random.RandomElement(GetRareIntelligences());
        return row?.Clone(RARE_FRAGMENT_COUNT);
    }

    public static List<PropData> GetRareIntelligences() =>
        [.. ConfigLoader.propConfigs.Where(row => row.propType == PropType.RareCharacterIntel)];

    /// <summary>
    /// The props of <paramref name="count"/> collections drawn by weight. A special intelligence is of the hero in focus,
    /// or of a random rare hero when none is.
    /// </summary>
    public static List<ItemDataBase> RollCollect(Random random, int count, int attentionIntelligenceId)
    {
        var rows = ConfigLoader.intelligenceCollectConfigs;
        var weights = rows.Select(row => row.weight).ToList();
        var items = new List<ItemDataBase>();
        for (var i = 0; i < count; i++)
        {
            var row = rows[random.RandomWeight(weights)];
            if (GetIntelligenceProp(row.intelligenceType, attentionIntelligenceId, random) is { } prop)
            {
                items.Add(prop.Clone(row.intelligenceCount));
            }
        }

        return items;
    }

    public static PropData? GetIntelligenceProp(IntelligenceType type, int attentionIntelligenceId, Random random)
    {
        var props = ConfigLoader.propConfigs;
        return type switch
        {
            IntelligenceType.ThreeStarCharacterIntel => NormalIntelligence(3),
            IntelligenceType.FourStarCharacterIntel => NormalIntelligence(4),
            _ => GetRareIntelligences().Find(row => row.id == attentionIntelligenceId)
                ?? random.RandomElement(GetRareIntelligences()),
        };

        PropData? NormalIntelligence(int rarity) => props.FirstOrDefault(row =>
            row.propType == PropType.NormalCharacterIntel && row.useParams is [var stars, ..] && stars == rarity);
    }

    /// <summary>The row of the next treasure box, brought into the table's range.</summary>
    public static int GetTreasureIndex(GameData player)
    {
        var count = ConfigLoader.hireTreasureConfigs.Count;
        return count == 0 ? 0 : ((player.flags.hireTreasureIndex % count) + count) % count;
    }

    public static bool IsDismissed(CharacterData hero, bool autoDecompose) => autoDecompose && hero.rarity == DISMISSED_RARITY;

    /// <summary>The uuids of the heroes that <see cref="Enlist"/> would dismiss, in the order it meets them: last to first.</summary>
    public static List<string> DismissedUuids(IReadOnlyList<CharacterData> heroes, bool autoDecompose) =>
        [.. heroes.Reverse().Where(hero => IsDismissed(hero, autoDecompose)).Select(hero => hero.uuid)];

    /// <summary>
    /// Puts newly drawn heroes on the roster, dismissing the 1-star ones into points while automatic dismissal is on.
    /// Answers the points. Both sides call it, the client as the result screen closes.
    /// </summary>
    public static int Enlist(GameData player, List<CharacterData> heroes, bool autoDecompose)
    {
        var points = 0;
        for (var i = heroes.Count - 1; i >= 0; i--)
        {
            if (!IsDismissed(heroes[i], autoDecompose)) continue;

            points += DISMISS_POINTS;
            heroes.RemoveAt(i);
        }

        player.AddCharacters(heroes);
        if (points > 0) player.AddItem(HUMAN_RESOURCE_POINTS_ID, points, notify: true);
        return points;
    }

    /// <summary>The hero record keeps the highest rarity seen of each hero.</summary>
    public static void Record(GameData player, CharacterData hero)
    {
        var record = player.flags.memberRecordDict;
        if (record.GetValueOrDefault(hero.id) < hero.rarity) record[hero.id] = hero.rarity;
    }
}

/// <summary>A price in one of two currencies: an item (tickets, intelligence badges) or snow-fox badges.</summary>
public readonly record struct HirePrice(int items, int badges)
{
    public bool isFree => items == 0 && badges == 0;
}
